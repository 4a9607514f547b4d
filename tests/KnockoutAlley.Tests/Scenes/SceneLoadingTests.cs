
namespace KnockoutAlley.Tests.Scenes;

public class SceneLoadingTests
{
    private static World MakeWorld(MemoryLogSink? sink = null)
    {
        var log = new Log();
        if (sink != null) log.AddSink(sink);
        var scenes = new SceneList()
            .Add("First", w => w.CreateObject("FirstThing"))
            .Add("Second", w => w.CreateObject("SecondThing"));
        var world = new World(new WorldOptions { Scenes = scenes, Log = log });
        world.Scenes.LoadScene(0);
        return world;
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var world = MakeWorld();
        var keeper = world.CreateObject("Keeper");
        world.Scenes.DontDestroyOnLoad(keeper);
        var loaded = new List<string>();
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        Assert.True(world.Scenes.LoadScene("Second"));
        Assert.Null(world.Find("FirstThing"));
        Assert.NotNull(world.Find("SecondThing"));
        Assert.Same(keeper, world.Find("Keeper"));
        Assert.Equal(["Second"], loaded);
        Assert.Equal(1, world.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void A_background_load_reports_progress_and_switches_when_done()
    {
        var world = MakeWorld();
        var load = world.Scenes.LoadSceneAsync("Second")!;
        world.Tick();
        Assert.InRange(load.Progress, 0.01f, 0.9f);
        Assert.False(load.IsDone);
        for (int i = 0; i < SceneManager.AsyncPrepareTicks; i++) world.Tick();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Second", world.Scenes.Active.Name);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_game_stays_where_it_is()
    {
        var sink = new MemoryLogSink();
        var world = MakeWorld(sink);
        Assert.False(world.Scenes.LoadScene("Menu"));
        Assert.Null(world.Scenes.LoadSceneAsync("Loading"));
        world.Tick();
        Assert.Equal("First", world.Scenes.Active.Name);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Menu'"));
    }
}
