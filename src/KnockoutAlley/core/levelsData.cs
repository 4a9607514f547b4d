namespace KnockoutAlley.Core;

/// <summary>One row of the level table.</summary>
[Serializable]
public sealed class levelsData
{
    /// <summary>Opponent count as shown to the player.</summary>
    public int target;
    /// <summary>Landed blows that fill the score bar.</summary>
    public int hits;
    /// <summary>Coins paid on completing the level.</summary>
    public int reward;
    /// <summary>The level's time figure, shown in the level details.</summary>
    public int time;
}
