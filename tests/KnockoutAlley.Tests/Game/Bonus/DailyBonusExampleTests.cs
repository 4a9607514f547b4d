/*
 * Plays the shipped example end to end through Program.Run, headless, and judges it by the JSON
 * dump that each run writes. The two runs share one data folder, so what day1 stored is what day2
 * starts from, and they must run in that order.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>The shipped example: two scripted runs on one data folder, on two days in a row, claim day 1 and then day 2.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyBonusExampleTests
{
    private static string ExampleFolder() => RepositoryFolder.Path("examples", "daily-bonus");

    private static JsonElement Prefs(string dump) => JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("prefs");

    [Fact]
    public void Day_1_pays_100_after_the_welcome_gift_and_day_2_pays_250()
    {
        using var folder = new TempFolder();
        string examples = ExampleFolder(), data = folder.File("data");
        var coins = new List<int>();
        foreach (var day in new[] { "day1", "day2" })
        {
            string dump = folder.File(day + ".dump.json");
            var errors = new StringWriter();
            int exit = Program.Run(["--headless", "--seconds", "5", "--data-dir", data, "--dump", dump,
                "--settings", Path.Combine(examples, day + ".json"), "--script", Path.Combine(examples, day + ".txt")],
                new StringWriter(), errors, new KnockoutAlleyGame(), null);
            // The exit code is checked first, so that a failed run shows its own error text and
            // not a complaint about the dump.
            Assert.True(exit == 0, errors.ToString());
            var prefs = Prefs(dump);
            Assert.Equal(1, prefs.GetProperty(GlobalVariables.dailyBonusClaimed).GetInt32());
            coins.Add(prefs.GetProperty(nameof(playerprefsStrings.totalScore)).GetInt32());
        }

        // Coins add up across the runs: the gift plus 100, then that sum plus 250.
        Assert.Equal([WelcomeBonus.Coins + 100, WelcomeBonus.Coins + 100 + 250], coins);
    }
}
