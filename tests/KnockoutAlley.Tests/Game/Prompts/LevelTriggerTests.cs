/*
 * Wins fights through PromptFight and checks which of the rate and share pop-ups is active
 * afterwards. Each test builds its own fight, and Win enters the level, completes it and ticks
 * once, so the pop-ups can be read straight after it. The rate pop-up depends on the level list,
 * the enabled switch, the services record and its rated flag; the share pop-up is checked against
 * its level list, whatever the rated flag says. One test skips the win and asks RatePopHandler
 * directly, and another follows a share button through to the share sheet.
 */
namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>The fight's rate and share pop-ups after a won level, as the configuration and the services record decide.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelTriggerTests
{
    // Rate levels [3, 7, 10], share levels [5, 8, 9] (level indices, as the level flow counts them).
    [Theory]
    // level won, rated before, rate prompt enabled → rate pop-up, share pop-up
    [InlineData(3, false, true, true, false)]
    [InlineData(4, false, true, false, false)]
    [InlineData(3, false, false, false, false)]
    [InlineData(10, true, true, false, false)]
    [InlineData(5, false, true, false, true)]
    [InlineData(8, true, true, false, true)]
    [InlineData(9, true, false, false, true)]
    public void A_won_level_shows_the_pop_ups_its_configuration_names(int level, bool rated, bool enabled, bool rate, bool share)
    {
        using var fight = new PromptFight(PromptConfiguration.Base(rateEnabled: enabled));
        // The flag sits on the services record that the PromptFight constructor attaches, so it
        // can be set only after construction, and it must be set before Win, which decides the
        // prompts.
        GameDataHandler.Instance!.GameData!.isRated = rated;

        fight.Win(level);

        Assert.Equal((rate, share), (fight.RatePopUp.ActiveSelf, fight.SharePopUp.ActiveSelf));
    }

    [Fact]
    public void Without_a_services_record_the_rate_pop_up_never_shows()
    {
        // Level 3 is a rate level and the prompt is enabled by default, so the missing record is
        // the one reason left for the pop-up to stay away.
        using var fight = new PromptFight(withRecord: false);

        fight.Win(3);

        Assert.False(fight.RatePopUp.ActiveSelf);
    }

    [Theory]
    [InlineData(5, "RateButton")]
    [InlineData(1, "ThankYouButton")]
    public void The_rate_pop_up_comes_once_and_either_button_ends_it_for_good(int stars, string button)
    {
        using var fight = new PromptFight();

        // Level 6 is on neither list, so the pop-up seen at level 7 comes from the level and not
        // from winning as such.
        fight.Win(6);
        Assert.False(fight.RatePopUp.ActiveSelf);

        fight.Win(7);
        Assert.True(fight.RatePopUp.ActiveSelf);
        // Star buttons are named by position from zero, so five stars means the button "4".
        fight.TapStar(stars - 1);
        fight.Click(button);
        // The completion page enters under the pop-up and is there once it has gone.
        fight.World.Tick();

        fight.Win(10);
        Assert.False(fight.RatePopUp.ActiveSelf);
        // Asks the handler directly for a rate level too, so the silence is shown to hold without
        // a win behind the request.
        RatePopHandler.Instance!.ShowRatePopUp(10);
        Assert.False(fight.RatePopUp.ActiveSelf);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_scene_handler_offers_the_same_rate_check_to_any_scene(int level, bool shown)
    {
        using var fight = new PromptFight();
        fight.Enter(0);

        RatePopHandler.Instance!.ShowRatePopUp(level);

        Assert.Equal(shown, fight.RatePopUp.ActiveSelf);
    }

    [Theory]
    [InlineData("ShareFacebookButton", "Share to Facebook")]
    [InlineData("ShareOtherButton", "Share")]
    public void A_share_button_closes_the_pop_up_and_opens_the_share(string button, string sheet)
    {
        var configuration = PromptConfiguration.Base();
        // Two spaces follow the markup and are missing from the expected text, so the test also
        // covers dropping the indentation after a break.
        configuration.SharePopUp.message = "Love the fight?&#10;  Share it!";
        using var fight = new PromptFight(configuration);
        PluginManager.Instance!.isInternetAvailable = true;
        fight.Win(5);
        // The documents' line-break markup is a line break on screen.
        Assert.Equal("Love the fight?\nShare it!", fight.World.AllObjects().Single(o => o.Name == "ShareLine").GetComponent<Text>()!.Content);

        fight.Click(button);
        // The sheet may come some ticks after the click, so this waits up to 50 rounds of 10 ms
        // and one tick, about half a second, and stops once it shows.
        for (int i = 0; i < 50 && !DeviceScreens.Instance!.ShareSheetShown; i++)
        {
            Thread.Sleep(10);
            fight.World.Tick();
        }

        Assert.False(fight.SharePopUp.ActiveSelf);
        Assert.True(DeviceScreens.Instance!.ShareSheetShown);
        Assert.Equal(sheet, DeviceScreens.Instance.shareTitle!.Content);
    }
}
