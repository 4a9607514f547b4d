namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>How the days between two visits move the streak, and whether the page then opens by itself.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyStreakTests
{
    [Theory]
    // days since the last visit, streak day and claimed then → streak day and claimed now
    [InlineData(1, 2, true, 3, 0)]
    [InlineData(1, 6, false, 7, 0)]
    [InlineData(2, 4, true, 1, 0)]
    [InlineData(40, 3, false, 1, 0)]
    [InlineData(0, 3, true, 3, 1)]
    [InlineData(0, 3, false, 3, 0)]
    [InlineData(-1, 5, true, 5, 1)]
    [InlineData(-3, 2, false, 2, 0)]
    public void The_streak_follows_the_days_since_the_last_visit(int daysAgo, int day, bool claimed, int dayNow, int claimedNow)
    {
        var menu = new BonusMenu(BonusMenu.Streak(daysAgo, day, claimed));
        bool waiting = claimedNow == 0;

        Assert.Equal((dayNow, claimedNow), (menu.StreakDay, menu.Claimed));
        Assert.Equal(waiting, GlobalVariables.isDailyBonusAvaliable);
        Assert.Equal("2026-12-24", menu.Prefs.GetString(GlobalVariables.dailyBonusStrin));
        Assert.Equal(waiting, menu.Showing("DailyBonusMenuButton"));
        menu.Run(1f);
        Assert.Equal(waiting, menu.Showing("DailyBonusPage"));
        Assert.Equal(waiting ? 0f : 1f, menu.TimeScale);
    }

    [Fact]
    public void The_first_start_begins_at_day_1_and_opens_the_page_one_second_of_game_time_later()
    {
        var menu = new BonusMenu();

        Assert.Equal((1, 0), (menu.StreakDay, menu.Claimed));
        Assert.Equal("2026-12-24", menu.Prefs.GetString(GlobalVariables.dailyBonusStrin));
        menu.Run(0.9f);
        Assert.False(menu.Showing("DailyBonusPage"));
        menu.Run(0.1f);
        Assert.True(menu.Showing("DailyBonusPage"));
        Assert.Equal(0f, menu.TimeScale);
    }

    [Fact]
    public void The_day_turns_at_the_players_own_midnight()
    {
        // 20:00 in London on the 23rd is already 06:00 on the 24th ten hours east.
        var clock = BonusMenu.At(new DateTimeOffset(2026, 12, 23, 20, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East10", TimeSpan.FromHours(10), "East10", "East10"));

        var menu = new BonusMenu(BonusMenu.Streak(daysAgo: 1, day: 2, claimed: true), clock: clock);

        Assert.Equal((3, 0), (menu.StreakDay, menu.Claimed));
        Assert.Equal("2026-12-24", menu.Prefs.GetString(GlobalVariables.dailyBonusStrin));
    }
}
