/*
 * Follows the ways to get an item without coins, and the reports for owning a full category.
 * Jacket 1 goes through ShopShare: a request made by the share button, then a finished share.
 * Tattoo 2 goes through VideoTattoo, which counts a stored number down with each video. ShopMenu
 * gives every test a fresh world, and optional stored progress is in place before the menu loads.
 * Button names count slots from 1 while items count from 0, so UpgradeSlot3 is item 2.
 */
namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>What a new player sees on the jackets, jacket 1's share unlock, tattoo 2's video unlock and the full-set achievements.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopUnlockTests
{
    [Fact]
    public void A_new_installation_shows_jacket_0_equipped_jacket_1_for_a_share_and_jacket_2_for_its_price()
    {
        var shop = new ShopMenu();
        Assert.Same(shop.Shop.levels, StaticVariables._levelsData);
        shop.Tap("JacketsTab");
        // Opening the tab selects item 1 although jacket 0 is the one worn, so the share offer is
        // the first thing to be seen.
        Assert.Equal(1, shop.Shop.selectedItem);
        Assert.Equal("f Share To Unlock", shop.Menu.upgradeCost!.Content);
        Assert.True(shop.Shown("ShareUnlockButton"));
        Assert.False(shop.Shown("BuyPanel"));

        shop.Tap("UpgradeSlot1");
        Assert.Equal(("", "Equipped"), (shop.Menu.upgradeCost.Content, shop.Menu.equipText!.Content));
        Assert.True(shop.Shown("EquipButton"));
        Assert.False(shop.Shown("ShareUnlockButton"));

        shop.Tap("UpgradeSlot3");
        Assert.Equal(ShopPricesTests.Shipped().jacketCosts[2].ToString(), shop.Menu.upgradeCost.Content);
        Assert.True(shop.Shown("BuyButton"));
        Assert.False(shop.Shown("EquipButton") || shop.Shown("ShareUnlockButton"));
    }

    [Fact]
    public void Jacket_1_is_unlocked_by_the_first_share_made_for_it_and_a_second_share_changes_nothing()
    {
        var shop = new ShopMenu();
        shop.Tap("JacketsTab");
        // From the worn jacket 0, whose equip button the shop leaves standing under the share button.
        shop.Tap("UpgradeSlot1");
        shop.Tap("UpgradeSlot2");
        // A share that was not made, or one made from the store's free-coins offer, unlocks nothing.
        shop.Tap("ShareUnlockButton");
        Assert.True(shop.Menu.fbsharepopup!.ActiveSelf);
        Assert.Equal(ShopShare.Message, shop.Shop.Sharetext!.Content);
        shop.Tap("ShareCloseButton");
        // The popup was closed just before, so no request is waiting. A finished share alone, even
        // with shared set to true, must leave jacket 1 locked.
        ShopShare.Finished(shop.Shop, shared: true);
        Assert.Equal("10000", StaticVariables.unlockedJackets);

        shop.Tap("ShareUnlockButton");
        shop.Tap("ShareConfirmButton");
        Assert.False(shop.Menu.fbsharepopup.ActiveSelf);
        Assert.Equal("11000", shop.Prefs.GetString("unlockedJackets"));
        Assert.Equal(1, shop.Prefs.GetInt("currentSelectedJacket"));
        Assert.True(shop.Fighter.jacket!.ActiveInHierarchy);
        Assert.Same(shop.Fighter.dressTex[1], shop.Fighter.jacketCloth!.material.Texture);
        Assert.Equal("Equipped", shop.Menu.equipText!.Content);
        Assert.False(shop.Shown("ShareUnlockButton"));

        shop.Tap("UpgradeSlot1");
        shop.Tap("EquipButton");
        // Ask and Finished are called directly, as the share button is hidden once jacket 1 is
        // owned. Jacket 0 was put on first, so that a share which wrongly equipped jacket 1 again
        // would show.
        ShopShare.Ask(shop.Shop);
        ShopShare.Finished(shop.Shop, shared: true);
        Assert.Equal("11000", shop.Prefs.GetString("unlockedJackets"));
        Assert.Equal(0, shop.Prefs.GetInt("currentSelectedJacket"));
        Assert.False(shop.Fighter.jacket.ActiveInHierarchy);
    }

    [Fact]
    public void A_share_when_jacket_1_is_already_owned_changes_nothing()
    {
        // Jackets 0 and 1 are owned but jacket 0 is worn, so the button offers to equip jacket 1
        // and any unwanted change of jacket can be seen.
        var shop = new ShopMenu(stored: p => p.SetString("unlockedJackets", "11000"));
        shop.Tap("JacketsTab");
        Assert.Equal("Equip", shop.Menu.equipText!.Content);

        shop.Shop.CheckFConnect();
        Assert.Equal(0, shop.Prefs.GetInt("currentSelectedJacket"));
        Assert.Equal("Equip", shop.Menu.equipText.Content);
    }

    [Fact]
    public void Tattoo_2_is_owned_and_worn_after_the_fifth_video_and_its_button_is_gone()
    {
        var shop = new ShopMenu();
        Assert.False(shop.Shown("WatchUnlockButton"));
        shop.Tap("UpgradeSlot3");
        Assert.True(shop.Shown("WatchUnlockButton"));
        Assert.Equal("5", shop.Menu.videocount!.Content);
        // No advertisement is at hand here, so the tap only logs a message. It must not use up a
        // video: the first pass of the loop below still expects 4 left.
        shop.Tap("WatchUnlockButton");
        Assert.Contains(shop.Log.Lines, l => l.Message == PluginManager.NoAdsMessage);

        // The number left runs 4, 3, 2, 1. Each step must reach the stored preference, the
        // button's text and the last log line, while no tattoo is unlocked yet.
        for (int watched = 1; watched <= 4; watched++)
        {
            VideoTattoo.Watched(shop.World);
            int left = 5 - watched;
            Assert.Equal(left, shop.Prefs.GetInt(MyGamePrefs.videocount));
            Assert.Equal(left.ToString(), shop.Menu.videocount.Content);
            Assert.Equal(VideoTattoo.LeftToast(left), shop.Log.Lines[^1].Message);
            Assert.Equal("00000", StaticVariables.unlockedtattoos);
        }
        VideoTattoo.Watched(shop.World);

        Assert.Equal(VideoTattoo.UnlockedToast, shop.Log.Lines[^1].Message);
        Assert.Equal("00100", shop.Prefs.GetString("unlockedTatoos"));
        Assert.Equal(2, shop.Prefs.GetInt("currentSelectedTatoo"));
        Assert.Same(shop.Fighter.tatooTex[2], shop.Fighter.skin!.material.Texture);
        Assert.False(shop.Shown("WatchUnlockButton") || shop.Shown("BuyButton"));
        Assert.True(shop.Shown("EquipButton"));
        // Selecting another item and coming back makes the page show tattoo 2 anew; the watch
        // button must stay hidden then as well.
        shop.Tap("UpgradeSlot4");
        shop.Tap("UpgradeSlot3");
        Assert.False(shop.Shown("WatchUnlockButton"));
    }

    [Fact]
    public void The_count_left_from_an_earlier_launch_shows_on_the_watch_button_when_the_page_opens()
    {
        var shop = new ShopMenu(stored: p => p.SetInt(MyGamePrefs.videocount, 3));
        shop.Tap("UpgradeSlot3");
        Assert.Equal("3", shop.Menu.videocount!.Content);
    }

    /// <summary>
    /// The key names the category's ownership string. In the last row a single item is missing, and
    /// null means that no achievement may be reported.
    /// </summary>
    [Theory]
    [InlineData("unlockedGlouses", "11111", "achievement_all_glouse")]
    [InlineData("unlockedJackets", "11111", "achievement_all_dress")]
    [InlineData("unlockedTatoos", "11111", "achievement_all_tatto")]
    [InlineData("unlockedStrength", "11111", "achievement_streanth")]
    [InlineData("unlockedGlouses", "11110", null)]
    public void A_full_set_reports_its_achievement_at_each_menu_start(string key, string owned, string? achievement)
    {
        // Each ShopMenu resets the static state and collects achievements in a list of its own.
        // The second pass therefore shows that the report comes again at the next start, and
        // comparing whole lists shows that it comes just once per start.
        for (int start = 0; start < 2; start++)
        {
            var shop = new ShopMenu(stored: p => p.SetString(key, owned), openUpgrades: false);
            Assert.Equal(achievement == null ? [] : [achievement], shop.Achievements);
        }
    }
}
