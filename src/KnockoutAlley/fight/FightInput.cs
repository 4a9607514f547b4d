namespace KnockoutAlley.Fight;

/// <summary>What both gesture recognisers check before reading touches.</summary>
internal static class FightInput
{
    /// <summary>Touches are ignored once the level is won or lost; with no level flow in the scene, never.</summary>
    public static bool LevelIsOver()
    {
        var level = GameManager._instance;
        return level != null && (level._state == gameState.levelCompleted || level._state == gameState.levelFailed);
    }

    /// <summary>The pads' buttons are moves (see <see cref="InputSystem.PadsFight"/>): a round of a match or a fight is under way.</summary>
    public static bool PadsFight() => MultiPlayerMatch._instance is { } match ? match.InRound : GamepadGestures.Fighting();

    /// <summary>The screen is split at the integer half of its width.</summary>
    public static int HalfWidth(World world) => world.Input.ScreenWidth / 2;
}
