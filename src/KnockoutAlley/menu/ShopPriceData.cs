namespace KnockoutAlley.Menu;

/// <summary>The shop's price file as written: one table of five prices per category; a missing price stays null so it can be named.</summary>
public sealed class ShopPriceData
{
    public int?[]? jacketCosts;
    public int?[]? glousesCosts;
    public int?[]? strengthCosts;
    public int?[]? tatooCosts;
}
