/*
 * Checks the Theme1 fight scene as the game builds it: when opponents arrive, where the tutorial
 * pair is set down, which effects and sounds blows produce, and that a warmed-up fight allocates
 * nothing. Theme1 makes a fresh world and loads the scene, CloseStoryPanel releases held game
 * time, and Run advances the world by whole ticks. The tests then look the opponents up again
 * after each stretch of ticks. The chosen level lives in process-wide static state, so it is reset
 * before each world is built.
 */
using KnockoutAlley.Tests.Game.Autoplay;

namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the shared static
/// state needs.
/// </summary>
[Collection(GameCollection.Name)]
public class Theme1LevelTests
{
    /// <summary>The Theme1 scene on a device that has finished the tutorial (or not), with a level chosen.</summary>
    private static (World World, MemoryLogSink Log) Theme1(bool tutorialDone, int level)
    {
        GameStaticState.Reset();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log, Scenes = new KnockoutAlleyGame().Scenes });
        // Without these two prefs the scene opens in the tutorial, which the training pair test
        // relies on.
        if (tutorialDone)
        {
            world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
            world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        }
        world.Scenes.LoadScene(Theme1Scene.Name);
        // No tick has run since the load was asked for, so the level is in place before the
        // scene's first tick.
        StaticVariables.selectedLevel = level;
        return (world, sink);
    }

    private static void Run(World world, float seconds)
    {
        // Rounding keeps a product that lands just under a whole number from losing a tick.
        for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) world.Tick();
    }

    /// <summary>A theme's first level opens on its story, holding game time until the player taps on.</summary>
    private static void CloseStoryPanel(World world)
    {
        // The scene needs this tick before its button can be found. A level without a story panel
        // returns here, one tick in.
        world.Tick();
        if (!world.Ui.TryGetButtonCentre("StoryNextButton", out var at)) return;
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        world.Tick();
        world.Tick();
    }

    private static List<EnemyCharacter> Opponents(World world) => world.FindObjectsOfType<EnemyCharacter>();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 3)]
    [InlineData(14, 4)]
    public void The_chosen_levels_group_comes_in_three_seconds_after_the_scene_starts(int level, int opponents)
    {
        var (world, log) = Theme1(tutorialDone: true, level);
        CloseStoryPanel(world);

        // Nobody at 2.9 s and the whole group at 3.1 s pins the entrance to the 3 s mark.
        Run(world, 2.9f);
        Assert.Empty(Opponents(world));
        Run(world, 0.2f);

        Assert.Equal(opponents, Opponents(world).Count);
        // Level objects are numbered from 1 within a theme: index 7 gives 7 % 5 + 1 = Level3, and
        // index 14 gives Level5.
        Assert.True(world.Find("Level" + (level % 5 + 1))!.ActiveSelf);
        Assert.All(Opponents(world), o => Assert.Equal(FightNames.EnemyTag, o.Tag));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void In_the_tutorial_the_training_pair_comes_in_at_once_the_right_one_close()
    {
        var (world, _) = Theme1(tutorialDone: false, level: 0);

        world.Tick();

        var opponents = Opponents(world);
        Assert.Equal(2, opponents.Count);
        var right = Assert.Single(opponents, o => !o.fromLeft);
        var left = Assert.Single(opponents, o => o.fromLeft);
        // Set down at the tutorial's close spot, it has taken at most its first step in.
        Assert.InRange(right.Transform.Position.X, EnemyCreator.TutorialSideOffset - 0.05f, EnemyCreator.TutorialSideOffset);
        // The left opponent walks toward higher X, so its tolerance lies above the starting point;
        // the right one's lies below.
        Assert.InRange(left.Transform.Position.X, -EnemyCreator.SideOffset, -EnemyCreator.SideOffset + 0.05f);
        Assert.Same(CharacterControl._instance!.Transform, right.player);
        // The records asked for 6.5 and 7; in training the opponents wait closer, at 4.
        Assert.All(opponents, o => Assert.Equal(4f, o.distance));
    }

    [Fact]
    public void In_the_built_scene_blows_both_ways_show_their_effects_and_play_their_sounds()
    {
        var fight = new AutoplayFight(level: 4, seed: 4);
        string[] effects = ["HitSpark", "ScorePopUp", "HitParticle"];
        var seen = new HashSet<string>();
        for (int tick = 0; tick < 90 * Clock.TicksPerSecond && seen.Count < effects.Length; tick++)
        {
            fight.Tick();
            // Looks after every tick, since an effect may have gone again by the end. The loop
            // stops once all three names are seen, or after 90 game seconds.
            foreach (var obj in fight.World.AllObjects())
                if (obj.ActiveInHierarchy && effects.Contains(obj.Name)) seen.Add(obj.Name);
        }

        // The player's blow sparks on the opponent and scores; the opponent's lands on the player.
        Assert.Equal(effects.Order(), seen.Order());
        Assert.Contains("Hit1", fight.World.Audio.History);
        Assert.Contains("gotHit", fight.World.Audio.History);
        Assert.DoesNotContain(fight.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_fight_tick_with_the_heaviest_group_closing_in_allocates_nothing_once_warm()
    {
        var (world, _) = Theme1(tutorialDone: true, level: 4);
        // Past the 3 s entrance, so all four are in and the fight code has already run before
        // measuring starts.
        Run(world, 4.2f);
        Assert.Equal(4, Opponents(world).Count);

        // Read after the Opponents call above, whose list would otherwise count. The counter
        // covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 1.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
