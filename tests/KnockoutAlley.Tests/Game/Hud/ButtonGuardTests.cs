
/*
 * Checks the guard that keeps a quick second tap on the two-player button from loading its scene
 * twice. GuardFixture counts how often that scene is built, and its tests move time on by ticking
 * the world.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class ButtonGuardTests
{
    /// <summary>Buttons kept across loads, in a world whose two-player scene counts how often it is built.</summary>
    private sealed class GuardFixture
    {
        public readonly World World;
        public readonly Buttons Buttons;
        public int MatchesBuilt;

        public GuardFixture()
        {
            GameStaticState.Reset();
            var scenes = new SceneList().Add("Start", _ => { }).Add(Buttons.MultiPlayerScene, _ => MatchesBuilt++);
            World = new World(new WorldOptions { Scenes = scenes });
            World.Scenes.LoadScene("Start");
            var obj = World.CreateObject("Buttons");
            // The first click changes the scene, so the buttons must outlive the load to receive
            // the second one.
            World.Scenes.DontDestroyOnLoad(obj);
            Buttons = obj.AddComponent<Buttons>();
            World.Tick();
        }

        public void Run(float seconds)
        {
            int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
            for (int i = 0; i < ticks; i++) World.Tick();
        }
    }

    /// <summary>
    /// The guard reopens between 0.75 and 0.8 seconds: a second tap at 0.75 still gives one load,
    /// at 0.8 it gives two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.75f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(1.5f, 2)]
    public void A_second_tap_on_a_guarded_button_counts_only_once_the_guard_has_reopened(float secondsBetween, int loads)
    {
        var menu = new GuardFixture();
        menu.Buttons.OnMultiPLayerClick();
        menu.Run(secondsBetween);
        menu.Buttons.OnMultiPLayerClick();
        menu.World.Tick();

        Assert.Equal(loads, menu.MatchesBuilt);
    }

    [Fact]
    public void The_guard_waits_on_game_time_and_leaves_unguarded_buttons_alone()
    {
        var menu = new GuardFixture();
        menu.Buttons.OnMultiPLayerClick();
        // Two seconds of ticks pass with game time stopped, so a guard that counted ticks would
        // have reopened by now.
        menu.World.Time.TimeScale = 0f;
        menu.Run(2f);
        Assert.True(menu.Buttons.alreadyClicked);

        // The guard is still closed here, yet pause and resume respond, which leaves the time
        // scale at 1.
        menu.Buttons.OnUnPause();
        menu.Buttons.OnPauseClick();
        menu.Buttons.OnUnPause();
        Assert.Equal(1f, menu.World.Time.TimeScale);
        menu.Run(0.85f);
        Assert.False(menu.Buttons.alreadyClicked);
        Assert.True(menu.Buttons.Is_ExitCanShow);
    }
}
