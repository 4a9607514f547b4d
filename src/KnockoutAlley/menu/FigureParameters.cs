namespace KnockoutAlley.Menu;

/// <summary>The animator parameters the menu sets on its two figures.</summary>
public static class FigureParameters
{
    /// <summary>Player figure: the jump of the opening.</summary>
    public const string Jump = "Jump";
    /// <summary>Player figure: the flip kick that floors the opponent.</summary>
    public const string Hit = "Hit";
    /// <summary>Player figure: stands idle where a later visit places it.</summary>
    public const string Idle = "Idle";
    /// <summary>Player figure: stands up straight for the upgrade page.</summary>
    public const string GoStandIdle = "GoStandIdle";
    /// <summary>Opponent figure: runs in.</summary>
    public const string Run = "Run";
    /// <summary>Opponent figure: falls.</summary>
    public const string Dead = "Dead";
}
