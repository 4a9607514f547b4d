namespace KnockoutAlley.Settings;

/// <summary>
/// One difficulty: factors on the opponents' blows, on the pause between their attacks and on their
/// walking speed, and on the health at which the continue offer opens. "Normal" is all ones.
/// </summary>
public sealed record DifficultyRow(string Name, float Damage, float AttackPause, float WalkSpeed, float ContinueOffer)
{
    public static readonly DifficultyRow Normal = new(DifficultyTable.NormalName, 1f, 1f, 1f, 1f);
}

/// <summary>A row of the packaged table as written; every field may be missing.</summary>
public sealed class DifficultyRowData
{
    public string? name;
    public float? damage;
    public float? attackPause;
    public float? walkSpeed;
    public float? continueOffer;
}

public sealed class DifficultyTableData
{
    public DifficultyRowData?[]? levels;
}
