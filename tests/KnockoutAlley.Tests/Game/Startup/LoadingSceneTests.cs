namespace KnockoutAlley.Tests.Game.Startup;

/// <summary>The loading scene: its random picture and hint, its bar and caption, and the scene it goes on to.</summary>
[Collection(GameCollection.Name)]
public class LoadingSceneTests
{
    /// <summary>The game's loading scene in front of a menu and a target scene whose loads take that many steps.</summary>
    private static World LoadingWorld(int targetSteps, ulong seed = 1)
    {
        GameStaticState.Reset();
        var steps = Enumerable.Repeat<Action<World>>(_ => { }, targetSteps).ToArray();
        var scenes = new SceneList()
            .Add(LoadingScene.Name, LoadingScene.Build)
            .Add("Menu", w => w.CreateObject("MenuThing"))
            .Add("Target", w => w.CreateObject("TargetThing"), steps);
        return new World(new WorldOptions { Scenes = scenes, Seed = seed });
    }

    private static LevelProgress Progress(World world) => world.FindObjectOfType<LevelProgress>()!;

    /// <summary>Ticks until the loading scene is gone, noting each new caption with the bar's fill beside it.</summary>
    private static List<string> CaptionsUntilSwitched(World world)
    {
        var seen = new List<string>();
        for (int i = 0; i < 30 && world.Scenes.Active.Name == LoadingScene.Name; i++)
        {
            var progress = Progress(world);
            var shown = $"{progress.loadingText!.Content} at {progress.ProgressBar!.FillAmount:0.##}";
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            world.Tick();
        }
        return seen;
    }

    [Theory]
    // Progress is steps done / (steps + 1): 1 step shows half; from 0.8 on the bar is full.
    [InlineData(1, new[] { "Loading 0% at 0", "Loading 50% at 0.5" })]
    [InlineData(4, new[] { "Loading 0% at 0", "Loading 20% at 0.2", "Loading 40% at 0.4", "Loading 60% at 0.6", "Loading 100% at 1" })]
    [InlineData(9, new[] { "Loading 0% at 0", "Loading 10% at 0.1", "Loading 20% at 0.2", "Loading 30% at 0.3", "Loading 40% at 0.4",
        "Loading 50% at 0.5", "Loading 60% at 0.6", "Loading 70% at 0.7", "Loading 100% at 1" })]
    public void The_bar_follows_the_load_below_eighty_percent_and_shows_full_from_there(int steps, string[] captions)
    {
        var world = LoadingWorld(steps);
        LevelProgress.loadLevelName = "Target";
        world.Scenes.LoadScene(LoadingScene.Name);

        Assert.Equal(captions, CaptionsUntilSwitched(world));
        Assert.Equal("Target", world.Scenes.Active.Name);
        Assert.Equal("Target", LevelProgress.loadLevelName);
    }

    [Theory]
    [InlineData(null, "Menu")]
    [InlineData("", "Menu")]
    [InlineData("Target", "Target")]
    [InlineData("NoSuchScene", "Menu")]
    public void A_loading_scene_without_a_scene_it_knows_goes_on_to_the_menu_at_full_speed(string? name, string reached)
    {
        var world = LoadingWorld(2);
        LevelProgress.loadLevelName = name!;
        world.Time.TimeScale = 0f;
        world.Scenes.LoadScene(LoadingScene.Name);

        world.Tick();
        Assert.Equal(1f, world.Time.TimeScale);
        for (int i = 0; i < 10; i++) world.Tick();

        Assert.Equal(reached, world.Scenes.Active.Name);
        Assert.NotNull(world.Find(reached + "Thing"));
    }

    [Fact]
    public void Each_picture_and_each_hint_can_be_drawn_and_exactly_one_hint_shows()
    {
        var pictures = new HashSet<int>();
        var hints = new HashSet<int>();
        int pictureCount = 0, hintCount = 0;
        for (ulong seed = 1; seed <= 60; seed++)
        {
            var world = LoadingWorld(1, seed);
            world.Scenes.LoadScene(LoadingScene.Name);
            world.Tick();
            var progress = Progress(world);
            pictureCount = progress._images.Length;
            hintCount = progress.textDisplay.Length;

            pictures.Add(Array.IndexOf(progress._images, progress.loadingBG!.Sprite));
            var shown = progress.textDisplay.Select((panel, i) => (panel, i)).Where(p => p.panel!.ActiveSelf).Select(p => p.i).ToArray();
            Assert.Single(shown);
            hints.Add(shown[0]);
        }

        Assert.True(pictureCount >= 3 && hintCount >= 3, $"{pictureCount} pictures, {hintCount} hints");
        Assert.Equal(Enumerable.Range(0, pictureCount), pictures.Order());
        Assert.Equal(Enumerable.Range(0, hintCount), hints.Order());
    }

    [Fact]
    public void A_fight_reached_through_the_loading_scene_arrives_in_the_same_tick_on_every_run()
    {
        int ArrivalTick()
        {
            var game = new KnockoutAlleyGame();
            game.ResetStaticState();
            var world = new World(new WorldOptions { Scenes = game.Scenes, Seed = 5 });
            game.Configure(world, null);
            LevelProgress.loadLevelName = "Theme2";
            world.Scenes.LoadScene(LoadingScene.Name);
            var captions = CaptionsUntilSwitched(world);
            Assert.Equal("Theme2", world.Scenes.Active.Name);
            Assert.Equal("Loading 0% at 0", captions[0]);
            Assert.StartsWith("Loading 100%", captions[^1]);
            int arrival = (int)world.Time.TickCount;
            world.Tick();
            // The builder's rehearsal woke nothing: every fight component that registers itself is the real scene's.
            Assert.All(new Component?[] { GameManager._instance, UiManager.mee, CharacterControl._instance, EnemyManager._instance,
                CameraEffect._instance, TimerScript.myScript }, c => Assert.Same(world, c!.World));
            return arrival;
        }

        // The preparation steps run one a tick (the builder's rehearsal last), a tick shows the last, then the
        // switch: whatever the machine's speed.
        Assert.Equal(ScenePreparation.Fight(Theme2Scene.Build).Length + 3, ArrivalTick());
        Assert.Equal(ScenePreparation.Fight(Theme2Scene.Build).Length + 3, ArrivalTick());
    }
}
