/*
 * Opens the daily page on a chosen streak day, presses its buttons and checks the coins, the
 * claimed flag, the time scale and what stays visible. Tests of a single visit come in through
 * OpenPage, which stores a streak and a purse and waits for the page. The once-a-day test instead
 * builds three menus on one data folder and one clock, so that stored keys carry over between
 * them.
 */
namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>Which day button pays, how much and how often, and what the page shows of today.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyClaimTests
{
    private const int Purse = 40;

    private static BonusMenu OpenPage(int day)
    {
        var menu = new BonusMenu(prefs =>
        {
            // A last visit 0 days ago leaves the streak where it is; 1 day ago would move it on to
            // the next day before the page opened.
            BonusMenu.Streak(0, day, claimed: false)(prefs);
            prefs.SetInt(nameof(playerprefsStrings.totalScore), Purse);
        });
        menu.Run(1f);
        Assert.True(menu.Showing("DailyBonusPage"));
        return menu;
    }

    [Theory]
    // streak day, day button pressed → coins paid
    [InlineData(1, 1, 100)]
    [InlineData(2, 2, 250)]
    [InlineData(3, 3, 250)]
    [InlineData(4, 4, 500)]
    [InlineData(5, 5, 750)]
    [InlineData(6, 6, 1000)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(7, 6, 0)]
    public void A_day_button_pays_its_bonus_on_its_own_streak_day_only_and_always_unpauses(int day, int pressed, int paid)
    {
        var menu = OpenPage(day);

        menu.Click($"DailyBonusDay{pressed}Button");

        Assert.Equal(Purse + paid, menu.Coins);
        Assert.Equal(1f, menu.TimeScale);
        Assert.Equal(paid > 0 ? 1 : 0, menu.Claimed);
        // ActiveSelf reads the entry's own switch, whatever its parents do. The entry goes once
        // the day is claimed and stays after a press that paid nothing.
        Assert.Equal(paid == 0, menu.Object("DailyBonusMenuButton").ActiveSelf);
    }

    /// <summary>
    /// Past day 6 the marker stays on button 6 although pressing it pays nothing: day 9 marks 6 and
    /// leaves the purse at 40.
    /// </summary>
    [Theory]
    // streak day → the day whose button carries today's marker and highlight, and what pressing it pays
    [InlineData(1, 1, 100)]
    [InlineData(4, 4, 500)]
    [InlineData(6, 6, 1000)]
    [InlineData(9, 6, 0)]
    public void Todays_marker_sits_on_the_button_that_pays_today(int day, int marked, int paid)
    {
        var menu = OpenPage(day);

        Assert.Equal([marked], Enumerable.Range(1, 6).Where(d => menu.Showing($"DailyBonusDay{d}Marker")));
        Assert.Equal([marked], Enumerable.Range(1, 6).Where(d => menu.Showing($"DailyBonusDay{d}Highlight")));
        // A marker that took raycasts could catch the pointer meant for its button. The Click
        // helper calls the button directly and would not notice, so this is checked apart.
        Assert.False(menu.Object($"DailyBonusDay{marked}Marker").GetComponent<Image>()!.RaycastTarget);

        menu.Click($"DailyBonusDay{marked}Button");

        Assert.Equal(Purse + paid, menu.Coins);
        Assert.Equal(paid == 0, menu.Showing($"DailyBonusDay{marked}Marker"));
    }

    [Fact]
    public void A_claimed_day_pays_once_and_its_page_stays_shut_for_the_rest_of_the_day()
    {
        using var data = new TempFolder();
        var clock = BonusMenu.At(BonusMenu.Morning);
        var first = new BonusMenu(clock: clock, dataFolder: data.Root);
        first.Run(1f);
        first.Click("DailyBonusDay1Button");
        // The page stays open after a claim, so the same button can be pressed again; the total
        // must stay at 100.
        first.Click("DailyBonusDay1Button");
        first.Click("DailyBonusCloseButton");
        Assert.Equal(100, first.Coins);
        Assert.False(first.Showing("DailyBonusPage"));

        clock.Advance(TimeSpan.FromHours(10));
        var evening = new BonusMenu(clock: clock, dataFolder: data.Root);
        evening.Run(2f);
        Assert.False(evening.Showing("DailyBonusMenuButton"));
        Assert.False(evening.Showing("DailyBonusPage"));
        Assert.Equal(1f, evening.TimeScale);

        // 09:30 plus 10 and then 12 hours is 07:30 on the 25th. Only 22 hours have passed since
        // the claim, so it is the date that counts, not a full day's wait.
        clock.Advance(TimeSpan.FromHours(12));
        var nextDay = new BonusMenu(clock: clock, dataFolder: data.Root);
        nextDay.Run(1f);
        nextDay.Click("DailyBonusDay2Button");
        Assert.Equal(100 + 250, nextDay.Coins);
    }

    [Fact]
    public void Closing_the_page_unclaimed_unpauses_and_the_menus_entry_opens_it_again()
    {
        var menu = OpenPage(2);

        menu.Click("DailyBonusCloseButton");
        Assert.False(menu.Showing("DailyBonusPage"));
        Assert.Equal(1f, menu.TimeScale);

        menu.Click("DailyBonusMenuButton");
        Assert.True(menu.Showing("DailyBonusPage"));
        Assert.Equal(0f, menu.TimeScale);
        menu.Click("DailyBonusDay2Button");
        Assert.Equal(Purse + 250, menu.Coins);
    }
}
