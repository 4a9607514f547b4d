using System.Text.Json;
using KnockoutAlley.Tests.Hosting;

namespace KnockoutAlley.Tests.Game.Runs;

/// <summary>
/// A run can be replayed from its seed: the same seed, stored state and input give the same run tick for
/// tick, and another seed gives another run (so the seed is what decides, not a clock or a leftover).
/// </summary>
[Collection(GameCollection.Name)]
public class SeededRunTests
{
    private const string CounterScript = "0.1 tap 640 360\n0.2 swipe 0 0 1280 720 0.3\n0.4 key Escape\n";
    private const string FightScript = "0.5 button StoryNextButton\n3.7 swipe 600 300 900 480 0.1\n4.5 tap 1000 300\n5.5 key Down\n";

    public static TheoryData<string, string, string?, string[]> Runs => new()
    {
        // case, game, input script, options
        { "a host run with a script", "counter", CounterScript, ["--seconds", "1.5"] },
        { "a scripted fight", "game", FightScript, ["--scene", "Theme1", "--seconds", "8"] },
        { "the automatic player", "game", null, ["--scene", "Theme1", "--autoplay", "--seconds", "12"] },
        { "the automatic player on the busiest level", "game", null, ["--autoplay", "--level", "4", "--seconds", "20"] },
        // The device's exit question comes from the plugin's own thread.
        { "a fresh player's way past the device's exit question into a fight", "fresh", MenuScript, ["--seconds", "36"] },
    };

    private const string MenuScript = """
        0.2 button GuestButton
        1.2 button WelcomeBonusClaimButton
        3.2 button DailyBonusDay1Button
        3.7 button DailyBonusCloseButton
        18.2 button StoryNextButton
        22.2 key Escape
        24.2 button DeviceDialogNo
        27.2 button PlayButton
        30.2 button ThemeCard1
        33.2 button StartFightButton
        35.2 button StoryNextButton
        """;

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_same_seed_gives_the_same_run_and_another_seed_another(string run, string game, string? script, string[] options)
    {
        using var folder = new TempFolder();
        string Dump(string seed, string name)
        {
            var args = new List<string>(options) { "--headless", "--seed", seed, "--dump", folder.File(name + ".json") };
            // The same folder each time (the dump names it), set back to the same stored state.
            args.AddRange(["--data-dir", game switch
            {
                "game" => TrainedDevice.DataFolder(folder),
                "fresh" => FreshFolder(folder.File("fresh")),
                _ => folder.File("data"),
            }]);
            if (script != null) args.AddRange(["--script", folder.Write("input.txt", script)]);
            var stderr = new StringWriter();
            IGameDefinition definition = game == "counter" ? new TickCounterGame() : new KnockoutAlleyGame();
            Assert.True(Program.Run([.. args], new StringWriter(), stderr, definition, null) == 0, $"{run}: {stderr}");
            return File.ReadAllText(folder.File(name + ".json"));
        }

        static string FreshFolder(string path)
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            return path;
        }

        var first = Dump("42", "first");

        Assert.Equal(first, Dump("42", "again"));
        Assert.NotEqual(first, Dump("43", "other"));
    }
}
