/*
 * Runs the game headless on the example's stored preferences and tap script, then reads the dumped
 * end state as JSON. The purchase must show in the preferences, in the static state and on the
 * fighter.
 */
namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>The shipped example: a fresh player with 2000 stored coins buys glove 3 with nothing but button taps.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopExampleTests
{
    [Fact]
    public void A_fresh_player_with_2000_coins_buys_glove_3_and_the_menu_fighter_wears_its_spikes()
    {
        using var folder = new TempFolder();
        string data = folder.File("data"), example = RepositoryFolder.Path("examples", "shop");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(example, "prefs.json"), Path.Combine(data, "prefs.json"));
        var end = HeadlessRun.Dump(folder, "--seconds", "28", "--data-dir", data, "--script", Path.Combine(example, "buy-glove-3.txt"));
        var prefs = end.GetProperty("prefs");
        // The stored 2000 coins grow by the welcome gift and the first daily bonus before the
        // purchase, so both belong in the expected balance.
        int before = 2000 + WelcomeBonus.Coins + DailyBonusUIHandler.DayBonus[0];
        Assert.Equal(before - ShopPricesTests.Shipped().glousesCosts[3], prefs.GetProperty("totalScore").GetInt32());
        Assert.Equal("00010", prefs.GetProperty("unlockedGlouses").GetString());
        Assert.Equal(3, prefs.GetProperty("currentSelectedGlouse").GetInt32());
        Assert.Equal(3, end.GetProperty("statics").GetProperty(nameof(StaticVariables)).GetProperty(nameof(StaticVariables.currentglouse)).GetInt32());
        // The path prefix keeps out spikes of other figures. Exactly two pieces must remain, both
        // active.
        var spikes = end.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("path").GetString()!.StartsWith(FigurePlayer.ObjectName + "/") && o.GetProperty("name").GetString() == PlayerOutfitPieces.SpikesName)
            .Select(o => o.GetProperty("active").GetBoolean()).ToList();
        Assert.Equal([true, true], spikes);
    }
}
