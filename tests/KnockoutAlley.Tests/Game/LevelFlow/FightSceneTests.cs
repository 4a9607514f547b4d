/*
 * Tests how a fight scene sets itself up from stored progress, the selected level and the level
 * table. Load prepares the preferences and static variables, then loads a theme; the test ticks
 * the world and reads the result from the game's static instances. Levels are numbered through all
 * themes, five to each, so level / 5 gives the theme and level % 5 the place within it. Some
 * checks depend on exact tick counts, so extra ticks can change what they see.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class FightSceneTests
{
    /// <summary>A theme's scene on a device whose progress is stored, with a level chosen before the load.</summary>
    private static (World World, MemoryLogSink Log) Load(string scene, int level, bool tutorialDone = true, int unlocked = 1)
    {
        // Static state outlives a world, so it is cleared first. The selected level is set after
        // the reset, which could otherwise undo it, and before the load. No tick is run here, so a
        // test can still alter the scene before its first frame.
        GameStaticState.Reset();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log, Scenes = new KnockoutAlleyGame().Scenes });
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), tutorialDone ? "true" : "false");
        world.Platform.Prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), unlocked);
        StaticVariables.selectedLevel = level;
        world.Scenes.LoadScene(scene);
        return (world, sink);
    }

    private static void Run(World world, float seconds)
    {
        // Rounds to whole ticks, so that a float product just under a whole number doesn't lose
        // one.
        for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) world.Tick();
    }

    /// <summary>
    /// Searches through AllObjects because the tutorial may be inactive, and Single also fails if
    /// there are two of them.
    /// </summary>
    private static SceneObject Tutorial(World world) => world.AllObjects().Single(o => o.Name == "Tutorial");

    private static List<EnemyCharacter> Opponents(World world) => world.FindObjectsOfType<EnemyCharacter>();

    [Theory]
    [InlineData("Theme1", 1, 2)]
    [InlineData("Theme2", 6, 4)]
    [InlineData("Theme3", 12, 6)]
    [InlineData("Theme4", 19, 8)]
    public void Each_theme_sends_in_the_chosen_levels_group_three_seconds_in_with_the_fighter_at_its_start(string scene, int level, int opponents)
    {
        var (world, log) = Load(scene, level);
        world.Tick();

        var fighter = CharacterControl._instance!;
        // Level 12 is the third level of Theme3, so it starts at point 12 % 5 = 2.
        var start = FightSceneBuilder.StartPoints[level % 5];
        Assert.Equal(start, fighter.Transform.Position);
        Assert.Equal(start, fighter.target);
        Assert.Same(world.FindObjectOfType<LevelsManager>(), GameManager._instance!._levelManager);
        // The two runs straddle the three-second mark: nobody after about 2.9 seconds, the whole
        // group after about 3.1.
        Run(world, 2.9f);
        Assert.Empty(Opponents(world));
        Run(world, 0.2f);

        Assert.Equal(opponents, Opponents(world).Count);
        Assert.False(Tutorial(world).ActiveSelf);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void On_a_first_run_the_training_group_and_the_tutorial_come_in_at_once_in_place_of_the_level()
    {
        var (world, _) = Load("Theme1", 0, tutorialDone: false);
        world.Tick();

        Assert.True(Tutorial(world).ActiveSelf);
        Assert.NotNull(world.Find(LevelGroups.TrainingName));
        Assert.Null(world.Find("Level1"));
        // The tutorial and its group are there after the first tick, but the opponents are counted
        // after a second one. One must come from each side.
        world.Tick();
        Assert.Equal([false, true], Opponents(world).Select(o => o.fromLeft).Order());
        Assert.Equal(2, GameManager._instance!.targetCount);
    }

    [Fact]
    public void A_theme_without_a_training_group_trains_on_its_levels_own_group()
    {
        var (world, _) = Load("Theme2", 5, tutorialDone: false);
        world.Tick();

        Assert.True(Tutorial(world).ActiveSelf);
        // Level 5 is the first of Theme2, so its group is named Level1 within that scene.
        Assert.NotNull(world.Find("Level1"));
        Assert.DoesNotContain(world.AllObjects(), o => o.Name == LevelGroups.TrainingName);
    }

    [Fact]
    public void The_camera_is_mounted_on_its_point_and_left_free()
    {
        var (world, _) = Load("Theme2", 5);
        var mount = world.Find("CameraPoint")!.Transform;
        // The mount is moved after the load but before the first tick, so the camera has to take
        // its position from the mount during that tick.
        mount.Position = new Vector3(0.5f, 3f, -7f);
        mount.Rotation = Rotations.Euler(12, 0, 0);

        world.Tick();

        var camera = CameraEffect._instance!.Transform;
        Assert.Null(camera.Parent);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 3f, -7f), camera.Position) < 0.2f);
    }

    [Theory]
    [InlineData("Theme1", 3)]
    [InlineData("Theme2", 7)]
    [InlineData("Theme3", 11)]
    [InlineData("Theme4", 17)]
    public void Entered_without_the_menu_a_fight_keeps_its_scenes_own_row(string scene, int level)
    {
        var (world, _) = Load(scene, level);
        world.Tick();

        // Levels 3, 7, 11 and 17 divide to 0, 1, 2 and 3, which picks the plan of the scene under
        // test. With no level table set, the expected row is the plan's default.
        var plan = new[] { Theme1Scene.Plan, Theme2Scene.Plan, Theme3Scene.Plan, Theme4Scene.Plan }[level / 5];
        var flow = GameManager._instance!;
        Assert.Null(StaticVariables._levelsData);
        Assert.Equal((plan.DefaultRow.target, plan.DefaultRow.hits, plan.DefaultRow.reward, plan.DefaultRow.time),
            (flow.targetCount, flow.targetHits, flow.reward, flow.targetTime));
    }

    [Fact]
    public void With_the_menus_table_a_fight_takes_its_levels_row()
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        var table = LevelTable.Load(world)!;
        StaticVariables._levelsData = table;
        StaticVariables.selectedLevel = 13;
        world.Scenes.LoadScene("Theme3");
        // Set again after LoadScene, so the table is certain to be in place when the first tick
        // runs.
        StaticVariables._levelsData = table;
        world.Tick();

        var flow = GameManager._instance!;
        Assert.Equal((table[13].target, table[13].hits, table[13].reward), (flow.targetCount, flow.targetHits, flow.reward));
    }

    [Fact]
    public void Failures_are_counted_across_scene_loads()
    {
        // Static state is reset only inside Load. The two later loads go straight through the
        // scene list, so the count of failures can carry over to the third.
        var (world, log) = Load("Theme1", 2, unlocked: 3);
        world.Tick();
        GameManager._instance!.OnLevelFail();
        world.Scenes.LoadScene("Theme1");
        world.Tick();
        GameManager._instance!.OnLevelFail();
        world.Scenes.LoadScene("Theme1");
        world.Tick();
        GameManager._instance!.OnLevelFail();
        // The skip line is looked for only after a wait of 3.2 seconds following the third
        // failure.
        Run(world, 3.2f);

        Assert.True(log.Contains(GameManager.SkipLogLine));
    }

    [Fact]
    public void The_scene_list_puts_the_menu_at_build_index_three()
    {
        var game = new KnockoutAlleyGame();

        // Indexes follow the order of this list, so a scene inserted before Menu would move it
        // from 3.
        Assert.Equal(["Startup", "BaseScene", "Loading", "Menu", "Theme1", "Theme2", "Theme3", "Theme4", "MultiPlayer", "Login"], game.Scenes.Names);
        Assert.Equal(3, game.Scenes.IndexOf("Menu"));
    }
}
