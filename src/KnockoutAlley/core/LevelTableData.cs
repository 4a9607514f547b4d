namespace KnockoutAlley.Core;

/// <summary>The level table's data file: one row per level index.</summary>
public sealed class LevelTableData
{
    public LevelRowData?[]? levels;
}

/// <summary>One row as the file writes it; a missing figure stays null so it can be named.</summary>
public sealed class LevelRowData
{
    public int? target;
    public int? hits;
    public int? reward;
    public int? time;
}
