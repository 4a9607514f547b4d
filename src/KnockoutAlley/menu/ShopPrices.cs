namespace KnockoutAlley.Menu;

/// <summary>The four price tables of the upgrade shop, five prices each, index = item.</summary>
public sealed record ShopPrices(int[] jacketCosts, int[] glousesCosts, int[] strengthCosts, int[] tatooCosts)
{
    public const string LogPrefix = "Shop prices::::";
    public const string FileName = "ShopPrices.json";
    public const int ItemCount = 5;

    /// <summary>
    /// What the shop charges when its file cannot be used: the same curve as the shipped file, so a bad
    /// file never makes an item free. Jackets 0 and 1 are owned from the start or unlocked by sharing.
    /// </summary>
    public static ShopPrices BuiltIn => new([0, 0, 300, 1000, 2200], [150, 450, 900, 1500, 2500], [100, 350, 700, 1300, 2400], [200, 450, 800, 1300, 2500]);

    public int[] Prices(upgradePageList category) => category switch
    {
        upgradePageList.jackets => jacketCosts,
        upgradePageList.glouses => glousesCosts,
        upgradePageList.strength => strengthCosts,
        _ => tatooCosts,
    };

    /// <summary>The packaged prices, or the built-in ones when the file is missing or faulty.</summary>
    public static ShopPrices Load(World world)
    {
        var text = world.Platform.Resources.ReadText(FileName);
        if (text == null)
        {
            world.Log.Error($"{LogPrefix} {FileName} was not found among the assets; the shop uses its built-in prices.");
            return BuiltIn;
        }
        return Read(FileName, text, world.Log) ?? BuiltIn;
    }

    /// <summary>The prices of the file, or null after a log line that names the file, the table and the item at fault.</summary>
    public static ShopPrices? Read(string fileName, string text, Log log)
    {
        if (!PackagedData.TryRead<ShopPriceData>(fileName, text, log, LogPrefix, "; the shop uses its built-in prices.", out var file)) return null;
        var tables = new (string Name, int?[]? Prices)[]
        {
            (nameof(jacketCosts), file.jacketCosts), (nameof(glousesCosts), file.glousesCosts),
            (nameof(strengthCosts), file.strengthCosts), (nameof(tatooCosts), file.tatooCosts),
        };
        var read = new int[tables.Length][];
        for (int t = 0; t < tables.Length; t++)
        {
            var (name, prices) = tables[t];
            var fault = Fault(prices);
            if (fault != null)
            {
                log.Error($"{LogPrefix} {fileName} \"{name}\": {fault}; the shop uses its built-in prices.");
                return null;
            }
            read[t] = [.. prices!.Select(p => p!.Value)];
        }
        return new ShopPrices(read[0], read[1], read[2], read[3]);
    }

    /// <summary>What is wrong with one table, naming the item, or null when it is sound.</summary>
    public static string? Fault(int?[]? prices)
    {
        if (prices == null) return "the table is missing";
        if (prices.Length != ItemCount) return $"holds {prices.Length} prices instead of {ItemCount}";
        for (int i = 0; i < prices.Length; i++)
        {
            if (prices[i] == null) return $"item {i}: the price is missing";
            if (prices[i] < 0) return $"item {i}: price {prices[i]} is below 0";
        }
        return null;
    }
}
