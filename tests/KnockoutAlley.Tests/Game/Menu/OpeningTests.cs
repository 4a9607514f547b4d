/*
 * Follows the opening tick by tick and checks its time scale, its two figures and the camera. A
 * MenuFixture without secondVisit starts it; the IntroTextShownKey preference decides whether it
 * stops for the story or runs on into the main menu. TimeScales records the scale after every
 * tick, so that the order of the slow phases can be checked, while Run and RunUntil carry the
 * world to the moment of interest. Both ways end on the main page with time back at 1.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>The opening of the first menu visit of a launch, with and without the story text.</summary>
[Collection(GameCollection.Name)]
public sealed class OpeningTests
{
    /// <summary>
    /// The key is stored before the menu starts, so the opening still plays but does not stop for
    /// the story.
    /// </summary>
    private static MenuFixture SecondLaunch() => new(before: w => w.Platform.Prefs.SetString(MenuManager.IntroTextShownKey, "true"));

    /// <summary>The time scale after each tick, the number of ticks the condition took, or all of them.</summary>
    private static List<float> TimeScales(MenuFixture menu, float seconds, Func<bool>? until = null)
    {
        var scales = new List<float>();
        // The condition is tested before each tick, so the last entry is the scale of the tick
        // that fulfilled it. The limit counts ticks and not scaled time, so slow motion does not
        // lengthen the loop.
        for (int i = 0; i < seconds * Clock.TicksPerSecond && until?.Invoke() != true; i++)
        {
            menu.World.Tick();
            scales.Add(menu.World.Time.TimeScale);
        }
        return scales;
    }

    [Fact]
    public void On_a_first_install_the_opening_slows_to_0_8_then_0_2_and_stops_for_the_story_text()
    {
        var menu = new MenuFixture();
        Assert.True(menu.Player.IsTriggerSet(FigureParameters.Jump));
        Assert.Empty(menu.ShownPages);

        var scales = TimeScales(menu, 20f, () => menu.Story.ActiveSelf);
        // TimeScales returns a list even when its time runs out, so this confirms that the story
        // really came up.
        Assert.True(menu.Story.ActiveSelf);
        Assert.Equal(0f, scales[^1]);
        int slow = scales.IndexOf(MenuManager.OpeningTimeScale);
        int slower = scales.IndexOf(MenuManager.SlowMotionTimeScale);
        // IndexOf gives -1 for a scale that never occurred. Either value missing makes the range
        // fail, so this proves both that the two scales occurred and that 0.8 came first.
        Assert.InRange(slow, 0, slower - 1);
        // The last entry is left out because it is the 0 of the story's stop.
        Assert.True(scales.Skip(slower).SkipLast(1).All(s => s >= 0.2f && s < 1f), "the slow motion eases back up until the story stops it");
        Assert.Equal("true", menu.World.Platform.Prefs.GetString(MenuManager.IntroTextShownKey));
        Assert.True(StaticVariables.introShown);
        Assert.True(menu.Opponent.IsTriggerSet(FigureParameters.Dead));
        Assert.False(menu.Opponent.GetBool(FigureParameters.Run));
        Assert.True(menu.Player.IsTriggerSet(FigureParameters.Hit));
        Assert.False(menu.CameraClip.Enabled);
        Assert.Empty(menu.ShownPages);

        // Five more seconds show that time does not start again by itself; only the button
        // releases it.
        menu.Run(5f);
        Assert.Equal(0f, menu.World.Time.TimeScale);
        menu.Buttons.OnStoryNextClicked();
        Assert.Equal(1f, menu.World.Time.TimeScale);
        menu.Run(5f);
        Assert.False(menu.Story.ActiveSelf);
        Assert.Equal([Pages.Menu], menu.ShownPages);
        Assert.Equal(1f, menu.World.Time.TimeScale, 2);
    }

    [Fact]
    public void On_a_second_launch_the_main_menu_enters_as_the_opponent_falls_and_time_eases_back_to_normal()
    {
        var menu = SecondLaunch();
        var scales = TimeScales(menu, 20f, () => menu.Shown(Pages.Menu));
        // The page comes in on a tick whose scale is still exactly the slow motion's, before the
        // easing has raised it.
        Assert.Equal(MenuManager.SlowMotionTimeScale, scales[^1]);
        Assert.Contains(MenuManager.OpeningTimeScale, scales);

        scales = TimeScales(menu, 8f);
        Assert.DoesNotContain(0f, scales);
        Assert.False(menu.Story.ActiveSelf);
        Assert.Equal(1f, menu.World.Time.TimeScale, 2);
        Assert.Equal([Pages.Menu], menu.ShownPages);
    }

    [Fact]
    public void The_opponent_runs_in_along_a_straight_line_and_the_camera_closes_in_on_the_main_menu_target()
    {
        var menu = SecondLaunch();
        // The run moves the opponent's parent, so that is the transform to follow.
        var runner = menu.Opponent.Transform.Parent!;
        var start = runner.Position;
        menu.RunUntil(() => menu.Opponent.GetBool(FigureParameters.Run), 5f);
        // The run advances in scaled time: half of its three seconds is 1.5, which at a scale of
        // 0.8 takes 1.5 / 0.8 = 1.875 s of ticks.
        menu.Run(1.5f / MenuManager.OpeningTimeScale);
        // Halfway through its three seconds it is halfway there.
        Assert.True(Vector3.Distance(runner.Position, Vector3.Lerp(start, MenuManager.OpponentRunEnd, 0.5f)) < 0.2f);
        menu.Run(15f);
        Assert.Equal(MenuManager.OpponentRunEnd, runner.Position);

        var camera = menu.Menu.Transform;
        var target = menu.Menu.defaultTarget!;
        Assert.Same(target, menu.Menu.target);
        Assert.Equal(menu.Menu.distance, Vector3.Distance(camera.Position, target.Position), 1);
        Assert.Equal(target.Position.Y, camera.Position.Y, 2);
        // The dot product of two unit vectors is the cosine of their angle, so above 0.999 the
        // camera faces the target to within about 2.6 degrees.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(target.Position - camera.Position)) > 0.999f);
        Assert.InRange(menu.Menu.followSpeed, 2f, 2.01f);
    }

    [Fact]
    public void The_opening_runs_once_a_launch_the_camera_clips_event_does_nothing_afterwards()
    {
        var menu = new MenuFixture(secondVisit: true);
        // Called by hand in place of the clip's event, on a visit that skipped the opening; a
        // restart would show in the run flag or the time scale.
        menu.Menu.OnCompleteAnimation();
        menu.Run(5f);

        Assert.Equal(1f, menu.World.Time.TimeScale);
        Assert.False(menu.Opponent.GetBool(FigureParameters.Run));
        Assert.False(menu.Story.ActiveSelf);
    }
}
