
namespace KnockoutAlley.Flow;

/// <summary>
/// The coin balance as stored. A completed level pays into the stored key without touching the
/// in-memory copy, so the level-end flows count from the stored number and keep both alike.
/// </summary>
public static class StoredCoins
{
    private static readonly string Key = nameof(playerprefsStrings.totalScore);

    public static int Balance(World world) => world.Platform.Prefs.GetInt(Key);

    public static void Set(World world, int balance)
    {
        StaticVariables.totalScore = balance;
        world.Platform.Prefs.SetInt(Key, balance);
    }
}
