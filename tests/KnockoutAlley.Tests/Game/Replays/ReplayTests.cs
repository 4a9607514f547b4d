/*
 * Records fights played by the automatic player, plays their replays and compares the end states,
 * both in process and through the command line. RecordedFight plays until the replay folder holds
 * a file, Replay loads it, and ReplayPlayback repeats its input in a world of its own. Other tests
 * cover the watch button, a changed replay, one from another version and the limit on kept files.
 * Each test that writes files works in its own temporary folder, so the newest or only replay
 * found there is its own.
 */
using System.Text;

namespace KnockoutAlley.Tests.Game.Replays;

/// <summary>Every fight is recorded as it is played, and its replay plays the same fight again, tick for tick.</summary>
[Collection(GameCollection.Name)]
public sealed class ReplayTests
{
    /// <summary>
    /// The rows spread over levels 0 to 19, each with its own seed; in half of them the fighter is
    /// equipped, so stored equipment has to be carried into the playback too.
    /// </summary>
    [Theory]
    [InlineData(0, 1UL, false)]
    [InlineData(2, 2UL, false)]
    [InlineData(4, 3UL, true)]
    [InlineData(6, 4UL, false)]
    [InlineData(8, 5UL, true)]
    [InlineData(9, 6UL, false)]
    [InlineData(11, 7UL, false)]
    [InlineData(13, 8UL, true)]
    [InlineData(16, 9UL, true)]
    [InlineData(19, 10UL, true)]
    public void A_recorded_fight_replays_to_the_identical_end_state(int level, ulong seed, bool equipped)
    {
        using var folder = new TempFolder();
        var fight = new RecordedFight(folder.Root, level, seed, equipped);
        var path = fight.PlayUntilKept(maxSeconds: 400);
        Assert.True(path != null, $"level {level} was not decided in 400 s");
        // Taken before the playback starts, while the recorded world still stands at the tick
        // where its replay was kept.
        var recorded = Encoding.UTF8.GetString(ReplayChecksum.Snapshot(fight.World));
        var replay = fight.Load(path);
        Assert.NotEmpty(replay.Script.Events);

        using var playback = ReplayPlayback.Start(fight.Game, replay, new Log(), audio: null, stopOnFault: true);
        // Compares with the end stored in the replay; the text comparison after it checks against
        // the live recorded world and shows where the two differ.
        Assert.True(playback.PlayToEndAndCompare(), $"level {level}: the replay ends in another state");
        Assert.Equal(recorded, Encoding.UTF8.GetString(ReplayChecksum.Snapshot(playback.World)));
        // Playing a replay must not record another, so the folder under the playback's own data
        // path stays empty.
        Assert.Empty(ReplayFolder.List(ReplayFolder.In(playback.World.Platform.PersistentDataPath!)));
    }

    [Fact]
    public void A_fight_entered_from_the_menu_replays_to_its_recorded_end()
    {
        using var folder = new TempFolder();
        var script = RepositoryFolder.Path("examples", "round-trip", "first-fight.txt");
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["--headless", "--autoplay", "--seed", "1", "--seconds", "80", "--data-dir", folder.Root, "--script", script],
            new StringWriter(), new StringWriter(), new KnockoutAlleyGame(), null));
        // Fails unless exactly one replay was kept, and returns its path for the verifying run.
        var kept = Assert.Single(ReplayFolder.List(ReplayFolder.In(folder.Root)));

        var errors = new StringWriter();
        Assert.True(Program.Run(["--verify-replay", kept], output, errors, new KnockoutAlleyGame(), null) == 0, output + errors.ToString());
        Assert.Contains("the replay matches", output.ToString());
    }

    [Fact]
    public void Watch_replay_on_the_completion_page_asks_the_window_for_the_fight_just_kept()
    {
        using var folder = new TempFolder();
        var fight = new RecordedFight(folder.Root, 2, 2, equipped: true);
        var kept = fight.PlayUntilKept(maxSeconds: 400)!;
        // Six seconds of ticks without the automatic player give the completion page time to come
        // up, and the null check then shows that nothing but the tap makes the request.
        for (int i = 0; i < 6 * Clock.TicksPerSecond; i++) fight.World.Tick();
        Assert.Null(fight.World.Platform.ReplayRequest);

        // The current tick count is passed as the script's start, so its time 0 means now and not
        // the beginning of the world.
        var tap = new InputScriptPlayer(InputScript.Parse("tap.txt", "0 button CompleteWatchReplayButton"), fight.World, fight.World.Time.TickCount);
        for (int i = 0; i < 3; i++)
        {
            tap.Feed();
            fight.World.Tick();
        }
        Assert.Equal(kept, fight.World.Platform.ReplayRequest);
    }

    [Fact]
    public void A_replay_whose_input_was_changed_is_reported_as_not_matching()
    {
        using var folder = new TempFolder();
        var fight = new RecordedFight(folder.Root, 2, 2, equipped: false);
        var path = fight.PlayUntilKept(maxSeconds: 400)!;
        var lines = File.ReadAllLines(path).ToList();
        int firstDown = lines.FindIndex(l => l.Contains(" down "));
        // Drops the first press and the line after it, which leaves a readable replay with
        // different input. If there were no press, the index would be -1 and this call would
        // throw, so the test cannot pass on an unchanged file.
        lines.RemoveRange(firstDown, 2);
        File.WriteAllLines(path, lines);

        var output = new StringWriter();
        // A mismatch has its own exit code, so it can be told apart from success.
        Assert.Equal(GameRunner.ReplayMismatchExit, Program.Run(["--verify-replay", path], output, new StringWriter(), new KnockoutAlleyGame(), null));
        Assert.Contains("does not match", output.ToString());
    }

    [Fact]
    public void A_replay_made_by_another_version_says_so_instead_of_playing()
    {
        // The header names version 0.9.0 while the caller passes 1.0.0, so parsing already throws
        // and no world is needed.
        var text = "#! version 0.9.0\n#! scene Theme1\n#! end 10 abc\n0.5 key Enter\n";
        var e = Assert.Throws<HostingException>(() => Replay.Parse("old.replay", text, "Knockout Alley", "1.0.0"));
        Assert.Equal("the replay 'old.replay' was made by Knockout Alley 0.9.0; this is 1.0.0, which would play a different fight. Watch it with version 0.9.0.", e.Message);
    }

    [Fact]
    public void Only_the_newest_twenty_replays_are_kept()
    {
        using var folder = new TempFolder();
        var replays = ReplayFolder.In(folder.Root);
        // A file that is no replay, to show that trimming leaves it alone.
        folder.Write("replays/notes.txt", "kept");
        for (int i = 1; i <= 25; i++) ReplayFolder.Save(replays, $"# fight {i}\n", new Log());

        var kept = ReplayFolder.List(replays);
        Assert.Equal(ReplayFolder.Kept, kept.Count);
        // Of 25 saved fights the oldest 25 - 20 = 5 are gone, so the list, which runs from oldest
        // to newest, starts at number 6 and ends at 25.
        Assert.Equal("fight-000006.replay", Path.GetFileName(kept[0]));
        Assert.Equal("# fight 25\n", File.ReadAllText(kept[^1]));
        Assert.True(File.Exists(Path.Combine(replays, "notes.txt")));
    }
}
