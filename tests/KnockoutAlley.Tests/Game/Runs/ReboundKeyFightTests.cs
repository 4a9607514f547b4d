/*
 * Runs whole headless fights through Program.Run with a settings file that moves the right punch
 * to K, and reads the outcome from the dumped preferences. One test compares the new key with the
 * old one; the other replays the recorded fight after the settings are emptied. Both rely on the
 * trained device's data folder, which holds the settings and receives the replay.
 */
using System.Globalization;
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Runs;

/// <summary>
/// A headless scripted fight on a device whose settings rebind the right punch to K: the fight reads the
/// key in force, and its replay the key it was fought with.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReboundKeyFightTests
{
    private const string Settings = """{ "keys": { "punchRight": "K" } }""";

    /// <summary>Closes the story, then presses the key towards the lone opponent of level 1 every 0.55 s.</summary>
    private static string Presses(string key)
        => "0.5 button StoryNextButton\n" + string.Concat(Enumerable.Range(0, 30).Select(i => string.Create(CultureInfo.InvariantCulture, $"{3.7 + i * 0.55:F2} key {key}\n")));

    private static (JsonElement Dump, string Data) Fight(TempFolder folder, string key)
    {
        var data = TrainedDevice.DataFolder(folder);
        // The settings must be in the data folder before the run starts, as the run is given only
        // that folder.
        File.WriteAllText(Path.Combine(data, PlayerSettingsFile.FileName), Settings);
        var script = folder.Write("fight.txt", Presses(key));
        var dump = folder.File("dump.json");
        var errors = new StringWriter();
        // The last press comes at 3.7 + 29 × 0.55 = 19.65 s, so 24 seconds leave time for its
        // effect. The fixed seed keeps the fight the same between runs.
        int exit = Program.Run(["--headless", "--scene", "Theme1", "--seconds", "24", "--seed", "3", "--script", script, "--dump", dump, "--data-dir", data],
            new StringWriter(), errors, new KnockoutAlleyGame(), null);
        Assert.True(exit == 0, errors.ToString());
        return (JsonDocument.Parse(File.ReadAllText(dump)).RootElement, data);
    }

    [Theory]
    [InlineData("K", 1)]
    [InlineData("D", 0)]
    public void The_rebound_key_knocks_the_opponent_out_and_the_default_no_longer_punches(string key, int knockedOut)
    {
        using var folder = new TempFolder();
        var (dump, _) = Fight(folder, key);

        var prefs = dump.GetProperty("prefs");
        // A missing counter means no knock-out was ever stored, so it counts as 0, which is what
        // the D case expects.
        int dead = prefs.TryGetProperty("normalEnemyDeadCount", out var count) ? count.GetInt32() : 0;
        Assert.Equal(knockedOut, dead);
    }

    [Fact]
    public void The_fights_replay_presses_the_key_it_was_fought_with_after_the_keys_are_reset()
    {
        using var folder = new TempFolder();
        var (_, data) = Fight(folder, "K");
        var kept = Assert.Single(ReplayFolder.List(ReplayFolder.In(data)));
        // Emptying the settings takes the K binding away, so the replay can match only if it
        // carries the key itself.
        File.WriteAllText(Path.Combine(data, PlayerSettingsFile.FileName), "{}");

        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.True(Program.Run(["--verify-replay", kept, "--data-dir", data], output, errors, new KnockoutAlleyGame(), null) == 0, output + errors.ToString());
        Assert.Contains("the replay matches", output.ToString());
    }
}
