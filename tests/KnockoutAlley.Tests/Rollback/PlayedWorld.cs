using System.Numerics;

namespace KnockoutAlley.Tests.Rollback;

/// <summary>
/// A scene of the game built as the host builds it, played from a fixed script of inputs: the tick number
/// alone decides what is pressed, so a stretch played twice gets the same inputs both times.
/// </summary>
internal sealed class PlayedWorld
{
    public readonly World World;
    private readonly Action<World, long> _inputs;

    private PlayedWorld(string scene, int level, Action<World, long> inputs, WorldOptions? options, bool throughStartUp = false)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        World = new World(new WorldOptions { Scenes = game.Scenes, Seed = 11, Log = options?.Log, AudioOutput = options?.AudioOutput });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        game.Configure(World, null);
        if (throughStartUp)
        {
            // Start-up, its services and the menu first, as a player comes to the match.
            World.Scenes.LoadScene(0);
            for (int i = 0; i < 10 * Clock.TicksPerSecond; i++) TickSettled();
        }
        World.Scenes.LoadScene(scene);
        StaticVariables.selectedLevel = level;
        _inputs = inputs;
    }

    /// <summary>The two-player match: both players strike from their halves of the keyboard, and Enter answers the pages between rounds.</summary>
    public static PlayedWorld Match(WorldOptions? options = null) => new(MultiPlayerScene.Name, 0, MatchInputs, options);

    /// <summary>The match entered after start-up and the menu, with the persistent services object and its stand-ins about.</summary>
    public static PlayedWorld MatchAfterStartUp() => new(MultiPlayerScene.Name, 0, MatchInputs, null, throughStartUp: true);

    /// <summary>A back-alley fight of the second level: the player punches to both sides and kicks now and then.</summary>
    public static PlayedWorld Fight(WorldOptions? options = null) => new("Theme1", 1, FightInputs, options);

    public long Tick => World.Time.TickCount;

    public IEnumerable<Type> Statics => GameStaticState.Types;

    public string Dump() => StateSnapshot.ToJson(World, GameStaticState.Types);

    public void Run(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            _inputs(World, World.Time.TickCount);
            TickSettled();
        }
    }

    // Each stand-in's answer reaches the game on the tick after its call, as in a headless run.
    private void TickSettled()
    {
        World.Tick();
        World.Platform.Workers.Settle();
    }

    private static void MatchInputs(World world, long tick)
    {
        Press(world, tick, Key.Enter, every: 90, at: 5);
        Press(world, tick, Key.D, every: 30, at: 0);
        Press(world, tick, Key.J, every: 42, at: 13);
        Press(world, tick, Key.E, every: 110, at: 57);
    }

    private static void FightInputs(World world, long tick)
    {
        var side = tick % 80 < 40 ? new Vector2(200, 300) : new Vector2(1080, 300);
        if (tick % 20 == 0) world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, side));
        if (tick % 20 == 1) world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, side));
    }

    private static void Press(World world, long tick, Key key, int every, int at)
    {
        if (tick % every == at) world.Input.EnqueueKey(key, true);
        if (tick % every == at + 1) world.Input.EnqueueKey(key, false);
    }
}
