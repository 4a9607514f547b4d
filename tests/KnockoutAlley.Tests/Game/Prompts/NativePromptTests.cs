/*
 * Sends the coordinator's rate, share and more-games calls through the device bridge and checks
 * the dialog, the opened addresses and the clipboard. DeviceFixture supplies the world and the
 * coordinator, and PromptConfiguration is installed on the coordinator's object and given a tick
 * before the first call. Each test then calls the coordinator, settles the device so that a dialog
 * or page can appear, and reads the screens, in some cases after a tap on an answer.
 */
using KnockoutAlley.Tests.Game.Device;

namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>The coordinator's native prompts and store pages, through the device bridge as a player answers them.</summary>
[Collection(GameCollection.Name)]
public class NativePromptTests
{
    private static DeviceFixture Device(string moreGames = "")
    {
        var device = new DeviceFixture(withRecord: true);
        // No data is passed, so the base document applies, with rate levels 3, 7 and 10 and share
        // levels 5, 8 and 9; only the more-games target differs between callers, who dispose the
        // returned fixture.
        PromptConfiguration.Install(PluginManager.Instance!.SceneObject, moreGames: moreGames);
        device.World.Tick();
        return device;
    }

    // Either way the dialog closes; only "Rate US" ends the prompt, so level 10 asks again after "Cancel".
    [Theory]
    [InlineData("DeviceDialogYes", true)]
    [InlineData("DeviceDialogNo", false)]
    public void The_rate_question_comes_at_its_levels_until_the_player_rates(string answer, bool rates)
    {
        using var device = Device();
        var coordinator = PluginManager.Instance!;

        coordinator.ShowRatePopUp(6);
        device.Settle();
        Assert.False(device.Screens.DialogShown);

        coordinator.ShowRatePopUp(7);
        device.Settle();
        Assert.True(device.Screens.DialogShown);
        Assert.Equal("Please Rate this game", device.Screens.dialogMessage!.Content);
        Assert.Equal(("Rate US", "Cancel"), (device.Screens.dialogYesCaption!.Content, device.Screens.dialogNoCaption!.Content));
        device.Tap(answer);

        Assert.Equal(rates, GameDataHandler.Instance!.GameData!.isRated);
        // The whole list is compared, so rating must open exactly one address and cancelling none.
        Assert.Equal(rates ? ["market://details?id=" + DeviceFixture.PackageId] : [], device.World.Platform.Addresses.Opened);
        // Only the rating answer opens a store page, so only then is there something to leave
        // before the next question.
        if (rates) device.Press(Key.Escape);
        // Level 10 is the next rate level: after "Cancel" the flag is still false and the question
        // returns, after "Rate US" it is true and the question stays away.
        coordinator.ShowRatePopUp(10);
        device.Settle();
        Assert.Equal(!rates, device.Screens.DialogShown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_rate_prompt_switched_off_or_without_a_services_record_never_asks(bool enabled, bool withRecord)
    {
        // Each row takes away one condition and keeps the other, and level 7 is a rate level, so
        // either lack alone must be enough to keep the dialog closed.
        using var device = new DeviceFixture(withRecord: withRecord);
        PromptConfiguration.Install(PluginManager.Instance!.SceneObject, PromptConfiguration.Base(rateEnabled: enabled));
        device.World.Tick();

        PluginManager.Instance!.ShowRatePopUp(7);
        device.Settle();

        Assert.False(device.Screens.DialogShown);
    }

    [Fact]
    public void The_share_question_shares_the_store_link_at_its_levels_however_often_it_was_shared()
    {
        using var device = Device();
        var coordinator = PluginManager.Instance!;
        coordinator.isInternetAvailable = true;

        // Both levels are on the share list; the second round shows that an earlier share does not
        // end this prompt, unlike a rating.
        foreach (int level in new[] { 5, 8 })
        {
            coordinator.ShowSharePopUp(level);
            device.Settle();
            Assert.Equal(PromptConfiguration.ShareMessage, device.Screens.dialogMessage!.Content);
            device.Tap("DeviceDialogYes");
            Assert.Equal(StoreLinks.WebPage(DeviceFixture.PackageId), device.World.Platform.Clipboard.GetText());
            device.Press(Key.Escape);
        }
        coordinator.ShowSharePopUp(6);
        device.Settle();
        Assert.False(device.Screens.DialogShown);
    }

    /// <summary>
    /// A target with a dot is opened as a package id and one without as a publisher search, where
    /// the name is escaped: the space in "Korvel Games" becomes %20.
    /// </summary>
    [Theory]
    [InlineData("com.korvel.streetkart", "market://details?id=com.korvel.streetkart")]
    [InlineData("KorvelGames", "market://search?q=pub:KorvelGames")]
    [InlineData("Korvel Games", "market://search?q=pub:Korvel%20Games")]
    public void More_games_opens_a_game_or_a_publisher_by_the_dot(string moreGames, string opened)
    {
        using var device = Device(moreGames);

        PluginManager.Instance!.MoreGames();
        device.Settle();

        Assert.Equal([opened], device.World.Platform.Addresses.Opened);
        Assert.True(device.Screens.StorePageShown);
    }

    /// <summary>
    /// The second target has dots but an empty part between two of them, so a dot alone does not
    /// make a target that can be opened.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("com.korvel..game")]
    public void More_games_without_a_target_it_can_open_opens_nothing(string moreGames)
    {
        using var device = Device(moreGames);

        PluginManager.Instance!.MoreGames();
        device.Settle();

        Assert.Empty(device.World.Platform.Addresses.Opened);
        Assert.False(device.Screens.StorePageShown);
    }
}
