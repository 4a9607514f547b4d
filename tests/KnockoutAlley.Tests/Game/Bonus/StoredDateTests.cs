using System.Globalization;

namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>A last visit stored as ISO or as the player's own date text reads back; anything else starts the streak again, with a log line.</summary>
[Collection(GameCollection.Name)]
public sealed class StoredDateTests
{
    /// <summary>A player whose dates read day first, with dots, as in much of Europe.</summary>
    private static CultureInfo DayFirst()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        culture.DateTimeFormat.DateSeparator = ".";
        return culture;
    }

    [Theory]
    // the last visit as stored → streak day now (it was day 3 yesterday)
    [InlineData("2026-12-23", 4)]
    [InlineData("23.12.2026 00:00:00", 4)]
    [InlineData("23.12.2026", 4)]
    [InlineData("12/23/2026 00:00:00", 1)]
    [InlineData("the day before Christmas Eve", 1)]
    [InlineData("", 1)]
    public void A_stored_date_reads_as_iso_or_in_the_players_culture_and_anything_else_is_a_first_run(string stored, int dayNow)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = DayFirst();
        try
        {
            var menu = new BonusMenu(prefs =>
            {
                prefs.SetString(GlobalVariables.dailyBonusStrin, stored);
                prefs.SetInt(GlobalVariables.dailyBonusDaysCount, 3);
                prefs.SetInt(GlobalVariables.dailyBonusClaimed, 1);
            });

            Assert.Equal((dayNow, 0), (menu.StreakDay, menu.Claimed));
            Assert.Equal("2026-12-24", menu.Prefs.GetString(GlobalVariables.dailyBonusStrin));
            var warnings = menu.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
            if (dayNow == 1) Assert.Single(warnings, w => w.StartsWith(DailyBonusDate.LogPrefix) && w.Contains($"\"{stored}\""));
            else Assert.Empty(warnings);
            menu.Run(1f);
            Assert.True(menu.Showing("DailyBonusPage"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_date_stored_as_an_integer_is_a_first_run_too()
    {
        var menu = new BonusMenu(prefs =>
        {
            prefs.SetInt(GlobalVariables.dailyBonusStrin, 20261223);
            prefs.SetInt(GlobalVariables.dailyBonusDaysCount, 3);
        });

        Assert.Equal(1, menu.StreakDay);
        Assert.Single(menu.Log.Messages, m => m.StartsWith(DailyBonusDate.LogPrefix));
    }
}
