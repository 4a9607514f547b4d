/*
 * Drives the shop through a real menu scene and checks a purchase in three places: the stored
 * preferences, the static state and what the menu's fighter wears. ShopMenu sets the coins and
 * earlier progress, Select opens a category and picks an item, and Tap presses the buttons. Select
 * has to come before a buy or equip, since both act on the selected item. The tests cover exact
 * and short payment, equipping without owning, and switching between owned gloves.
 */
namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>Paying for an item, the store when the coins fall short, and equipping.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopBuyingTests
{
    /// <summary>
    /// Both key arrays are indexed by the number of the upgradePageList value, so their entries
    /// must stay in the order of that enum.
    /// </summary>
    private static readonly string[] OwnedKeys = ["unlockedJackets", "unlockedGlouses", "unlockedStrength", "unlockedTatoos"];
    private static readonly string[] EquippedKeys = ["currentSelectedJacket", "currentSelectedGlouse", "currentSelectedPower", "currentSelectedTatoo"];

    /// <summary>
    /// The last number is how many coins are missing. Each category has a row with 0, where the
    /// purchase goes through, and one with 1, where the coins are price - 1 and the store opens
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(upgradePageList.glouses, 3, 0)]
    [InlineData(upgradePageList.glouses, 3, 1)]
    [InlineData(upgradePageList.jackets, 4, 0)]
    [InlineData(upgradePageList.jackets, 2, 1)]
    [InlineData(upgradePageList.strength, 1, 0)]
    [InlineData(upgradePageList.strength, 4, 1)]
    [InlineData(upgradePageList.tattoos, 0, 0)]
    [InlineData(upgradePageList.tattoos, 4, 1)]
    public void Exactly_the_price_buys_and_wears_the_item_and_one_coin_less_opens_the_store_and_buys_nothing(upgradePageList category, int item, int short_)
    {
        int price = ShopPricesTests.Shipped().Prices(category)[item];
        var shop = new ShopMenu(coins: price - short_);
        string ownedBefore = shop.Prefs.GetString(OwnedKeys[(int)category]);
        int equippedBefore = shop.Prefs.GetInt(EquippedKeys[(int)category]);
        shop.Select(category, item);
        Assert.Equal(price.ToString(), shop.Menu.upgradeCost!.Content);
        shop.Tap("BuyButton");

        if (short_ == 0)
        {
            Assert.Equal((0, 0), (StaticVariables.totalScore, shop.StoredCoins));
            // Ownership is stored as a string with one character per item, '1' meaning owned: for
            // item 3 the fourth character is tested.
            Assert.Equal('1', shop.Prefs.GetString(OwnedKeys[(int)category])[item]);
            Assert.Equal(item, shop.Prefs.GetInt(EquippedKeys[(int)category]));
            Assert.Equal(item, ShopCategory.EquippedIndex(category));
            Assert.True(shop.Shown("EquipButton"));
            Assert.False(shop.Shown("BuyButton"));
            Assert.Equal("Equipped", shop.Menu.equipText!.Content);
            Assert.Equal("", shop.Menu.upgradeCost.Content);
            return;
        }
        Assert.Equal(price - 1, shop.StoredCoins);
        Assert.Equal(ownedBefore, shop.Prefs.GetString(OwnedKeys[(int)category]));
        Assert.Equal(equippedBefore, shop.Prefs.GetInt(EquippedKeys[(int)category]));
        Assert.True(shop.Menu.storePage!.SceneObject.ActiveSelf);
        Assert.False(shop.Menu.upgradePage!.SceneObject.ActiveSelf);

        // Leaving the store does not lead back to the item that was too dear: whichever category
        // was open, the upgrade page returns on tattoos with item 1 selected.
        shop.Tap("StoreBackButton");
        Assert.True(shop.Menu.upgradePage.SceneObject.ActiveSelf);
        Assert.False(shop.Menu.storePage.SceneObject.ActiveSelf);
        Assert.False(shop.Menu.onfromUpgradePage);
        Assert.Equal(upgradePageList.tattoos, shop.Menu._currentUpgradePage);
        Assert.Equal(1, shop.Shop.selectedItem);
    }

    /// <summary>
    /// The last number is the item that must be equipped afterwards. For strength it equals the
    /// item asked for; in the other rows it is what was equipped before.
    /// </summary>
    [Theory]
    [InlineData(upgradePageList.jackets, 3, 0)]
    [InlineData(upgradePageList.glouses, 4, 0)]
    [InlineData(upgradePageList.tattoos, 1, 5)]
    // Strength is equipped without an ownership test: its equip button only shows for owned levels.
    [InlineData(upgradePageList.strength, 2, 2)]
    public void Equip_on_an_item_not_owned_changes_nothing_but_strength(upgradePageList category, int item, int equippedAfter)
    {
        var shop = new ShopMenu(coins: 100_000);
        // Holds the textures as they are before the tap, so the comparison below shows that a
        // refused equip leaves cloth, gloves and skin alone.
        var look = (shop.Fighter.jacketCloth!.material.Texture, shop.Fighter.gloves!.material.Texture, shop.Fighter.skin!.material.Texture);
        shop.Select(category, item);
        Assert.True(shop.Shown("BuyButton"));

        // A tap that reached the equip button anyway, as a stale one would.
        shop.Shop.SetEquipButton();

        Assert.Equal(equippedAfter, shop.Prefs.GetInt(EquippedKeys[(int)category], StoredProgress.BareTattoo));
        Assert.Equal(equippedAfter, ShopCategory.EquippedIndex(category));
        Assert.Equal(look, (shop.Fighter.jacketCloth.material.Texture, shop.Fighter.gloves.material.Texture, shop.Fighter.skin.material.Texture));
        Assert.Equal(100_000, shop.StoredCoins);
    }

    [Fact]
    public void Glove_3_bought_puts_spikes_on_the_menu_fighter_and_glove_2_equipped_takes_them_off()
    {
        // The stored string makes glove 2 owned from the start, so the second half of the test can
        // equip it without paying.
        var shop = new ShopMenu(coins: 5000, stored: p => p.SetString("unlockedGlouses", "00100"));
        var fighter = shop.Fighter;
        Assert.False(fighter.spikes1!.ActiveInHierarchy);

        shop.Select(upgradePageList.glouses, 3);
        shop.Tap("BuyButton");
        Assert.True(fighter.spikes1.ActiveInHierarchy && fighter.spikes2!.ActiveInHierarchy);
        Assert.Same(fighter.glouseTex[3], fighter.gloves!.material.Texture);
        // Buying sets only the character of glove 3: "00100" becomes "00110", and the glove owned
        // before is kept.
        Assert.Equal("00110", StaticVariables.unlockedGloues);

        shop.Select(upgradePageList.glouses, 2);
        Assert.Equal("Equip", shop.Menu.equipText!.Content);
        shop.Tap("EquipButton");
        Assert.False(fighter.spikes1.ActiveInHierarchy || fighter.spikes2.ActiveInHierarchy);
        Assert.Same(fighter.glouseTex[2], fighter.gloves.material.Texture);
        Assert.Equal(2, shop.Prefs.GetInt("currentSelectedGlouse"));
        Assert.Equal("Equipped", shop.Menu.equipText.Content);
    }

    [Theory]
    [InlineData(upgradePageList.jackets, 3)]
    [InlineData(upgradePageList.tattoos, 4)]
    public void A_bought_jacket_or_tattoo_is_worn_at_once(upgradePageList category, int item)
    {
        var shop = new ShopMenu(coins: 100_000);
        var fighter = shop.Fighter;
        shop.Select(category, item);
        shop.Tap("BuyButton");

        // A jacket is an object of its own that must be active besides having the right cloth,
        // whereas a tattoo is only a texture on the skin.
        if (category == upgradePageList.jackets)
        {
            Assert.True(fighter.jacket!.ActiveInHierarchy);
            Assert.Same(fighter.dressTex[item], fighter.jacketCloth!.material.Texture);
        }
        else
        {
            Assert.Same(fighter.tatooTex[item], fighter.skin!.material.Texture);
        }
    }
}
