/*
 * Runs the host in-process with a small tick-counting game and checks its exit codes, logs and
 * state dumps. Run adds the headless and data folder options and captures errors; RunAndDump
 * builds on it, requires exit code 0 and returns the dump as JSON. A run advances 60 ticks per
 * second of game time, so the tick counts follow from the seconds asked for. The game's static
 * counters outlive a run within the process, so the host has to reset them.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Tests.Hosting;

[Collection(HostCollection.Name)]
public sealed class HostedRunTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _stderr = new();

    public void Dispose() => _folder.Dispose();

    private int Run(params string[] args) =>
        Program.Run([.. args, "--headless", "--data-dir", _folder.Root], new StringWriter(), _stderr, new TickCounterGame(), null);

    /// <summary>
    /// A fresh file name for each call keeps two runs in one test from reading each other's dump.
    /// </summary>
    private JsonElement RunAndDump(params string[] args)
    {
        var dump = _folder.File($"dump-{Guid.NewGuid():N}.json");
        Assert.Equal(0, Run([.. args, "--dump", dump]));
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    /// <summary>
    /// Relies on the counter's object being first in the dump; a scene that put another object
    /// ahead of it would break this lookup.
    /// </summary>
    private static JsonElement Counter(JsonElement dump) => dump.GetProperty("objects")[0].GetProperty("components").GetProperty("TickCounter");

    [Fact]
    public void One_second_headless_runs_60_ticks_and_dumps_the_state()
    {
        var dump = RunAndDump("--seconds", "1", "--seed", "5");

        Assert.Equal("Counter", dump.GetProperty("scene").GetString());
        Assert.Equal(60, dump.GetProperty("tick").GetInt32());
        Assert.Equal(1.0, dump.GetProperty("realTime").GetDouble());
        Assert.Equal(60, Counter(dump).GetProperty("Ticks").GetInt32());
        Assert.True(Counter(dump).GetProperty("QuitNotified").GetBoolean());
        Assert.Equal(60, dump.GetProperty("statics").GetProperty("TickCounterStatics").GetProperty("TotalTicks").GetInt32());
    }

    [Fact]
    public void A_run_without_a_seed_logs_the_one_it_drew_so_it_can_be_replayed()
    {
        var extraLog = _folder.File("run.log");
        var first = RunAndDump("--seconds", "0.5", "--log", extraLog);

        // Read before the replay below, which uses the same data folder and so may write to the
        // same log.
        var gameLog = File.ReadAllText(Path.Combine(_folder.Root, "logs", "tick-counter.log"));
        var seed = Regex.Match(gameLog, @"Seed: (\d+)").Groups[1].Value;
        Assert.NotEmpty(seed);
        Assert.Contains($"Seed: {seed}", File.ReadAllText(extraLog));
        // The same seed and the same 30 ticks must end on the same random draw, which shows that
        // the logged seed is the one in use.
        Assert.Equal(Counter(first).GetProperty("LastDraw").GetUInt32(), Counter(RunAndDump("--seconds", "0.5", "--seed", seed)).GetProperty("LastDraw").GetUInt32());
    }

    [Fact]
    public void The_scene_option_starts_in_another_scene()
    {
        var dump = RunAndDump("--scene", "Other", "--seconds", "0.25");

        Assert.Equal("Other", dump.GetProperty("scene").GetString());
        // A quarter of a second at 60 ticks per second is 15 ticks.
        Assert.Equal(15, dump.GetProperty("tick").GetInt32());
    }

    [Fact]
    public void The_settings_reach_the_game_and_a_quit_ends_the_run_early()
    {
        var settings = _folder.Write("services.json", """{ "quitAfter": 10 }""");

        // No seconds are given, so the quit asked for by the settings is what ends this run, at
        // tick 10.
        var dump = RunAndDump("--settings", settings);

        Assert.Equal(10, dump.GetProperty("tick").GetInt32());
    }

    [Fact]
    public void The_host_gives_the_world_the_games_identity()
    {
        RunAndDump("--seconds", "0");

        Assert.Equal("Tick Counter 0.1 test.tickcounter", TickCounterStatics.Identity);
    }

    [Fact]
    public void A_component_that_throws_stops_a_headless_run_with_exit_1_and_says_where()
    {
        var settings = _folder.Write("services.json", """{ "failAt": 10 }""");

        // The run was asked for 60 ticks; the fault at tick 10 must cut it short and change the
        // exit code, not just log an error.
        Assert.Equal(GameRunner.FaultExit, Run("--seconds", "1", "--settings", settings));

        var log = _stderr.ToString();
        Assert.Contains("Update of TickCounter on 'Counter' failed; the component is switched off: System.InvalidOperationException: the counter jammed", log);
        Assert.Contains("The run stopped on that fault at tick 10.", log);
    }

    [Fact]
    public void Static_state_is_reset_before_each_run()
    {
        RunAndDump("--seconds", "0.5");
        var dump = RunAndDump("--seconds", "0.5");

        // Half a second is 30 ticks; a total carried over from the first run would give 60.
        Assert.Equal(30, dump.GetProperty("statics").GetProperty("TickCounterStatics").GetProperty("TotalTicks").GetInt32());
    }

    [Fact]
    public void A_window_that_cannot_open_exits_with_2_and_points_to_headless()
    {
        // Calls Program.Run directly because the helper adds the headless option, and then the
        // window factory in the last argument would not be needed.
        int exit = Program.Run(["--seconds", "0", "--data-dir", _folder.Root], new StringWriter(), _stderr, new TickCounterGame(),
            _ => throw new InvalidOperationException("no display"));

        Assert.Equal(2, exit);
        Assert.Contains("cannot open the window (no display); --headless runs without one.", _stderr.ToString());
    }

    [Fact]
    public void A_dump_that_cannot_be_written_exits_with_2()
    {
        // An ordinary file takes the name that the dump path uses as a folder, so the write must
        // fail.
        _folder.Write("taken", "");

        Assert.Equal(2, Run("--seconds", "0", "--dump", Path.Combine(_folder.Root, "taken", "dump.json")));
        Assert.Contains($"there is no folder '{_folder.File("taken")}'", _stderr.ToString());
    }
}
