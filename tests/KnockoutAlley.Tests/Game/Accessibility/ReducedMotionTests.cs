/*
 * Plays one seeded fight twice, with reduced motion off and on, and compares the end states and
 * the camera figures gathered along the way. Play runs a recorded fight to its decision and three
 * seconds beyond, calling Follow after each step to extend the path and update the jolt and lowest
 * height. WithoutCameraPlace then strips the camera's place from both snapshots, so that whatever
 * still differs is a change to the fight itself. A second test opens the menu with the setting on
 * and checks its camera, its time scale and the story page.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using KnockoutAlley.Tests.Game.MenuCanvas;
using KnockoutAlley.Tests.Game.Replays;

namespace KnockoutAlley.Tests.Game.Accessibility;

/// <summary>Reduced motion changes where the camera stands and nothing else: the same seeded fight ends in the same state.</summary>
[Collection(GameCollection.Name)]
public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(4, 3UL)]
    [InlineData(9, 6UL)]
    public void A_seeded_fight_ends_identically_with_only_the_camera_steadier(int level, ulong seed)
    {
        var moving = Play(level, seed, reducedMotion: false);
        var steady = Play(level, seed, reducedMotion: true);

        // Comparing whole snapshots as text means that a difference in any recorded object, other
        // than the camera's position and angles, fails the test.
        Assert.Equal(WithoutCameraPlace(moving.End), WithoutCameraPlace(steady.End));
        // Guards against a setting that does nothing: two identical runs would pass the state
        // comparison above, so the paths must differ.
        Assert.NotEqual(moving.Path, steady.Path);
        // Without: shaken by the blows and drawn into the victory close-up. With: never rolled, never jolted,
        // and still at its trailing distance once the level is won.
        Assert.True(moving.Jolt > 0.1f, $"the moving camera never jolted ({moving.Jolt})");
        Assert.True(moving.LastDepth < 4.5f, $"the moving camera kept back at {moving.LastDepth}");
        Assert.True(steady.Jolt < 0.1f, $"the steady camera jolted by {steady.Jolt}");
        Assert.True(steady.Lowest > 1.5f, $"the steady camera rolled or dived to {steady.Lowest} above the fighter");
        Assert.True(steady.LastDepth > 5.5f, $"the steady camera closed in to {steady.LastDepth}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_opens_without_its_flight_and_slow_motion_fall_the_story_first_on_a_first_launch(bool storySeen)
    {
        var menu = new MenuCanvasFixture(before: w =>
        {
            // The setting is changed in the fixture's before callback, together with the stored
            // intro flag. The flag is written just for the seen case; for a first launch the key
            // is left unset.
            PlayerSettings.Change(s => s.reducedMotion = true);
            if (storySeen) w.Platform.Prefs.SetString(MenuManager.IntroTextShownKey, "true");
        });
        var world = menu.World;
        var camera = world.FindWithTag(Camera.MainCameraTag)!;
        var start = camera.Transform.Position;
        // Starts at normal speed and can only fall, so ending at exactly 1 shows that no sampled
        // tick ran slower.
        float slowest = 1f;
        for (int i = 0; i < 2 * Clock.TicksPerSecond; i++)
        {
            world.Tick();
            // A time scale of zero is a full stop rather than slow motion, so it is left out;
            // otherwise a pause would bring the minimum to 0 and fail the check.
            if (world.Time.TimeScale > 0f) slowest = MathF.Min(slowest, world.Time.TimeScale);
        }

        Assert.True(StaticVariables.introShown);
        Assert.Equal(1f, slowest);
        Assert.False(camera.GetComponent<Animator>()!.Enabled, "the camera flies its opening");
        // Compares the end points of the two seconds, so small movement is allowed while a sweep
        // of 12 units or more fails.
        Assert.True(Vector3.Distance(start, camera.Transform.Position) < 12f, $"the camera swept from {start} to {camera.Transform.Position}");
        Assert.Equal(!storySeen, menu.Menu.storyUi!.ActiveSelf);
        // On a first launch the story covers the way to the menu, so the test has to press its
        // next button before the checks below can hold for both cases.
        if (!storySeen)
        {
            Assert.True(world.Ui.TryGetButtonCentre("StoryNextButton", out var next));
            world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, next));
            // The press gets a tick of its own before the release is queued, so the two reach the
            // game in separate ticks like a real tap.
            world.Tick();
            world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, next));
            for (int i = 0; i < 2 * Clock.TicksPerSecond; i++) world.Tick();
        }
        Assert.True(menu.Menu.menuPage!.SceneObject.ActiveInHierarchy, "the main menu did not open");
        Assert.True(world.Ui.TryGetButtonCentre("PlayButton", out _));
    }

    /// <summary>
    /// What one fight leaves for comparison: the state snapshot as JSON text, the followed camera
    /// positions, the largest change between steps, the lowest height over the target and the final
    /// distance behind it along Z.
    /// </summary>
    private sealed record Run(string End, List<Vector3> Path, float Jolt, float Lowest, float LastDepth);

    private static Run Play(int level, ulong seed, bool reducedMotion)
    {
        using var folder = new TempFolder();
        folder.Write(PlayerSettingsFile.FileName, $$"""{ "reducedMotion": {{(reducedMotion ? "true" : "false")}} }""");
        var fight = new RecordedFight(folder.Root, level, seed, equipped: true);
        var path = new List<Vector3>();
        float jolt = 0f, lowest = float.MaxValue;
        // The fight counts as decided once a replay appears in its folder, so this loop depends on
        // the recording being written at the end.
        while (ReplayFolder.Newest(fight.ReplayFolderPath) == null)
        {
            // Bounds the wait to 400 seconds of ticks, so a fight that never ends fails with its
            // level named instead of hanging the run.
            Assert.True(fight.World.Time.TickCount < 400 * Clock.TicksPerSecond, $"level {level} was not decided");
            fight.Step();
            Follow(path, ref jolt, ref lowest);
        }
        // The victory close-up settles over the next seconds.
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++)
        {
            fight.Step();
            Follow(path, ref jolt, ref lowest);
        }
        var end = Encoding.UTF8.GetString(ReplayChecksum.Snapshot(fight.World));
        var camera = CameraEffect._instance!;
        // Measured along Z alone and taken after the closing seconds, so it is the distance the
        // camera has settled at, not one passed on the way.
        float depth = camera.target!.Position.Z - camera.Transform.Position.Z;
        return new Run(end, path, jolt, lowest, depth);
    }

    /// <summary>The camera's path once it follows the fighter, its biggest step against its usual glide, and its lowest height over the fighter.</summary>
    private static void Follow(List<Vector3> path, ref float jolt, ref float lowest)
    {
        // Frames without a followed target, or from the first second, are skipped so that the
        // camera's opening placement does not count as a jolt.
        if (CameraEffect._instance is not { target: not null } camera || camera.World.Time.RealTime < 1.0) return;
        var at = camera.Transform.Position;
        if (path.Count >= 2)
        {
            // The last two stored positions give the previous step, so at least two are needed
            // before a change can be measured.
            var glide = path[^1] - path[^2];
            // Steady travel at any speed scores 0, because the new step equals the last one. After
            // a step of (0, 0, 0.1), a step of (0.3, 0, 0.1) scores 0.3, well over the 0.1 limit
            // used by the test.
            jolt = MathF.Max(jolt, Vector3.Distance(at - path[^1], glide));
        }
        path.Add(at);
        lowest = MathF.Min(lowest, at.Y - camera.target.Position.Y);
    }

    private static string WithoutCameraPlace(string snapshot)
    {
        var state = JsonNode.Parse(snapshot)!;
        foreach (var obj in state["objects"]!.AsArray())
        {
            var path = (string)obj!["path"]!;
            // The slash limits the prefix match to the camera's children; an object called "Main
            // Camera 2" would keep its position in the comparison.
            if (path != "Main Camera" && !path.StartsWith("Main Camera/", StringComparison.Ordinal)) continue;
            var o = obj.AsObject();
            o.Remove("position");
            o.Remove("euler");
        }
        return state.ToJsonString();
    }
}
