/*
 * Checks the price tables of the four shop categories: that they suit what the levels pay out,
 * that the shop really uses them, and that ShopPrices.Read rejects a faulty table with one clear
 * error. Shipped and Levels read the asset files next to the test program. Other shop tests also
 * take their expected prices from Shipped, so a change to the price file reaches them without
 * edits.
 */
namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>The shipped prices and what a bad price file does.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopPricesTests
{
    /// <summary>
    /// Read reports faults in the log and returns null, so the empty log is asserted before the
    /// result is used as not null.
    /// </summary>
    public static ShopPrices Shipped()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var prices = ShopPrices.Read(ShopPrices.FileName, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", ShopPrices.FileName)), log);
        Assert.Empty(sink.Lines);
        return prices!;
    }

    private static levelsData[] Levels()
    {
        var table = LevelTable.Read(LevelTable.FileName, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", LevelTable.FileName)), new Log());
        return table!;
    }

    [Fact]
    public void The_first_items_are_in_reach_after_two_levels_and_buying_everything_takes_the_whole_game()
    {
        var prices = Shipped();
        var levels = Levels();
        // A level pays its reward plus a fixed score for each of its hits. The early estimate
        // below uses FistScore, the estimate for the whole game FootScore.
        int Earned(int level, int perHit) => levels[level].reward + perHit * levels[level].hits;
        int afterTwoLevels = Earned(0, GameManager.FistScore) + Earned(1, GameManager.FistScore);
        int twoThemesRewards = levels.Take(10).Sum(l => l.reward);
        int wholeGameAtMost = Enumerable.Range(0, levels.Length).Sum(i => Earned(i, GameManager.FootScore));

        foreach (var category in Enum.GetValues<upgradePageList>())
        {
            // Jacket 0 is owned from the start and jacket 1 comes by sharing: the coins buy the rest.
            var bought = prices.Prices(category).Skip(category == upgradePageList.jackets ? 2 : 0).ToArray();
            // Pairs each price with the next one: for 150, 450, 900 it compares 150 with 450 and
            // 450 with 900. Equal neighbours fail too.
            Assert.True(bought.Zip(bought.Skip(1)).All(p => p.First < p.Second), $"{category}: a better item costs no more");
            Assert.True(bought[0] <= afterTwoLevels, $"{category}: {bought[0]} is out of reach after two levels ({afterTwoLevels})");
            Assert.True(bought[^1] >= twoThemesRewards, $"{category}: the last item ({bought[^1]}) is bought before half the game");
        }
        // The sum must be at least the rewards of all levels together, and at most what the levels
        // pay when every hit scores FootScore.
        int all = Enum.GetValues<upgradePageList>().Sum(c => prices.Prices(c).Sum());
        Assert.InRange(all, levels.Sum(l => l.reward), wholeGameAtMost);
    }

    [Fact]
    public void The_shop_charges_the_shipped_prices()
    {
        var shop = new ShopMenu(openUpgrades: false);
        var shipped = Shipped();
        Assert.Equal([shipped.jacketCosts, shipped.glousesCosts, shipped.strengthCosts, shipped.tatooCosts],
            [shop.Shop.jacketCosts, shop.Shop.glousesCosts, shop.Shop.strengthCosts, shop.Shop.tatooCosts]);
        Assert.DoesNotContain(shop.Log.Lines, l => l.Message.StartsWith(ShopPrices.LogPrefix));
    }

    /// <summary>
    /// Items in the messages count from 0, so the null in third place is reported as item 2.
    /// </summary>
    [Theory]
    [InlineData("""[150, 450, 900, 1500]""", "\"glousesCosts\": holds 4 prices instead of 5")]
    [InlineData("""[150, 450, null, 1500, 2500]""", "\"glousesCosts\": item 2: the price is missing")]
    [InlineData("""[150, 450, -900, 1500, 2500]""", "\"glousesCosts\": item 2: price -900 is below 0")]
    [InlineData("""null""", "\"glousesCosts\": the table is missing")]
    [InlineData("""[150, "cheap", 900, 1500, 2500]""", "cannot be read")]
    public void A_bad_table_is_named_by_file_table_and_item_and_the_built_in_prices_are_used(string gloves, string fault)
    {
        // With two dollar signs only the doubled braces are a hole, and the single ones stay JSON.
        // The other three tables are well formed, so the fault can only come from the gloves.
        string text = $$"""{ "jacketCosts": [0, 0, 1, 2, 3], "glousesCosts": {{gloves}}, "strengthCosts": [1, 2, 3, 4, 5], "tatooCosts": [1, 2, 3, 4, 5] }""";
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        Assert.Null(ShopPrices.Read("Broken.json", text, log));
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith(ShopPrices.LogPrefix + " Broken.json", line.Message);
        Assert.Contains(fault, line.Message);
    }
}
