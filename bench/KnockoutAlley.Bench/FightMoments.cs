namespace KnockoutAlley.Bench;

/// <summary>
/// Drives a fight world tick by tick to a moment worth a picture: the story panel closed, the automatic
/// player or a few key presses fighting, until a condition holds. Every press goes through the world's
/// input queue, as the window's keyboard would, so the moves are the game's own.
/// </summary>
internal static class FightMoments
{
    private const int GiveUpSeconds = 120;

    /// <summary>Ticks until <paramref name="reached"/> holds (checked after each tick); false if it never does.</summary>
    public static bool Run(World world, IInputSource? player, Func<World, bool> reached)
    {
        for (int i = 0; i < GiveUpSeconds * Clock.TicksPerSecond; i++)
        {
            player?.Feed();
            world.Tick();
            if (reached(world)) return true;
        }
        return false;
    }

    /// <summary>Ticks on for a while with the same input.</summary>
    public static void Hold(World world, IInputSource? player, float seconds)
    {
        for (int i = 0; i < seconds * Clock.TicksPerSecond; i++)
        {
            player?.Feed();
            world.Tick();
        }
    }

    /// <summary>Closes the story panel with Enter as a player would, half a second in.</summary>
    public static void CloseStory(World world)
    {
        Hold(world, null, 0.5f);
        Press(world, Key.Enter);
    }

    /// <summary>Presses and releases one key over two ticks.</summary>
    public static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    /// <summary>Whether the player's fighter is this far through the named clip.</summary>
    public static bool PlayerIn(string state, float through)
        => CharacterControl._instance?._self is { } animator && animator.IsInState(state) && animator.NormalizedTime >= through;

    /// <summary>Whether any opponent is this far through a knock-out clip.</summary>
    public static bool OpponentKnockedOut(World world, float through)
    {
        foreach (var opponent in world.FindObjectsOfType<EnemyCharacter>())
            if (opponent.GetComponentInChildren<Animator>() is { } animator
                && animator.StateName.StartsWith("Dead", StringComparison.Ordinal) && animator.NormalizedTime >= through)
                return true;
        return false;
    }

    public static bool LevelWon(World world) => GameManager._instance?._state == gameState.levelCompleted;
}
