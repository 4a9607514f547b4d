/*
 * Runs the whole program in-process with --autoplay and judges it by its exit code, its error text
 * and the state dump it leaves. Run assembles the arguments, optionally adds a pointer script and
 * returns all three; Component then digs one component's fields out of the parsed dump. The last
 * test calls the program directly, with a game that has no automatic player.
 */
using System.Globalization;
using System.Text.Json;
using KnockoutAlley.Tests.Hosting;

namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>--autoplay through the real command line, on a device that has finished the tutorial.</summary>
[Collection(GameCollection.Name)]
public class AutoplayCommandLineTests
{
    private static (int Exit, string Dump, string Errors) Run(TempFolder folder, double seconds, string? script = null)
    {
        var data = TrainedDevice.DataFolder(folder);
        var dump = folder.File("dump.json");
        // The seconds are written in the invariant culture, since 11.9 would become "11,9" under
        // some locales. The fixed seed keeps the fight the same from run to run.
        var args = new List<string>
        {
            "--headless", "--scene", "Theme1", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
            "--seed", "9", "--dump", dump, "--data-dir", data,
        };
        if (script != null) args.AddRange(["--script", folder.Write("script.txt", script)]);
        var stderr = new StringWriter();
        int exit = Program.Run([.. args], new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        // The dump is read only after a clean exit, so a failed run returns its error text instead
        // of throwing over a missing file.
        return (exit, exit == 0 ? File.ReadAllText(dump) : "", stderr.ToString());
    }

    private static JsonElement Component(JsonElement dump, string name) => dump.GetProperty("objects").EnumerateArray()
        .Select(o => o.GetProperty("components"))
        .First(c => c.TryGetProperty(name, out _))
        .GetProperty(name);

    [Fact]
    public void A_headless_autoplay_run_knocks_out_the_first_levels_opponent()
    {
        using var folder = new TempFolder();
        var (exit, text, errors) = Run(folder, seconds: 30);

        Assert.True(exit == 0, errors);
        var dump = JsonDocument.Parse(text).RootElement;
        Assert.Equal(0, Component(dump, nameof(EnemyManager)).GetProperty("_enemies").GetArrayLength());
        // An empty opponent list alone could also mean that nobody ever appeared; the stored count
        // and the hits show that a fight took place.
        Assert.Equal(1, dump.GetProperty("prefs").GetProperty("normalEnemyDeadCount").GetInt32());
        Assert.True(Component(dump, nameof(GameManager)).GetProperty("currentHits").GetInt32() >= 5);
    }

    [Fact]
    public void With_a_script_holding_a_finger_down_the_fight_waits_and_autoplay_fights_on_once_it_lifts()
    {
        const string holdThenLift = "3 down 640 100\n12 up 640 100\n";
        using var folder = new TempFolder();

        // Stopping at 11.9 catches the game just before the finger lifts at 12, when no blow may
        // have been struck.
        var held = JsonDocument.Parse(Run(folder, 11.9, holdThenLift).Dump).RootElement;
        Assert.Equal(0, Component(held, nameof(GameManager)).GetProperty("currentHits").GetInt32());
        Assert.Equal(nameof(kicks.empty), Component(held, nameof(CharacterControl)).GetProperty("selectedKick").GetString());

        // This is a fresh run from the start, not a continuation, and long enough to leave 28
        // seconds of fighting after the lift.
        var (exit, text, errors) = Run(folder, 40, holdThenLift);
        Assert.True(exit == 0, errors);
        Assert.Equal(1, JsonDocument.Parse(text).RootElement.GetProperty("prefs").GetProperty("normalEnemyDeadCount").GetInt32());
    }

    [Fact]
    public void A_game_without_an_automatic_player_refuses_autoplay_with_a_message()
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();

        // The arguments are otherwise valid, so the refusal can only come from the game lacking a
        // player.
        int exit = Program.Run(["--headless", "--autoplay", "--seconds", "1", "--data-dir", folder.File("data")],
            new StringWriter(), stderr, new TickCounterGame(), null);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("Tick Counter has no automatic player; drop --autoplay.", stderr.ToString());
    }
}
