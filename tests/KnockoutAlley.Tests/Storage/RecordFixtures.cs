/*
 * Record types shared by the binary and JSON storage tests, with initial values that those tests
 * assert on.
 */
namespace KnockoutAlley.Tests.Storage;

/// <summary>
/// Southpaw is 5 rather than its position 1, so a test can tell that the underlying number is
/// stored.
/// </summary>
public enum Stance { Orthodox, Southpaw = 5 }

public sealed class Glove
{
    public string Colour = "red";
    public int Weight = 10;
}

/// <summary>
/// Many initial values differ from the type's default, so a missing entry that keeps its initial
/// value can be told from one reset to zero or null.
/// </summary>
public sealed class FighterRecord
{
    public string Name = "Rookie";
    public int Wins = 3;
    public long Purse = 1_000L;
    public byte Level = 1;
    public uint Fans;
    public float Reach = 1.5f;
    public double Rating = 0.25;
    public bool Retired;
    public Stance Stance = Stance.Orthodox;
    public string? Nickname;
    public int[] Rounds = [];
    public List<string> Titles = new();
    public List<Glove> Gloves = new();
    public Glove Spare = new();
    public Glove? Lost;
}

// Same stored name as the nested records in SaveV2, with fewer fields, as an older build would have had.
public static class SaveV1
{
    public sealed class Profile
    {
        public int Level;
        public string Name = "";
    }
}

public static class SaveV2
{
    public sealed class Profile
    {
        public int Level;
        public string Name = "";
        public List<Glove> Gloves = new();
        public double[] Splits = [];
    }
}

/// <summary>
/// Shares the Level field with Profile, so refusing one as the other must rest on the stored name.
/// </summary>
public sealed class NotAProfile
{
    public int Level;
}
