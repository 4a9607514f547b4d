namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>
/// Stored keys of a player who already took the welcome gift and today's daily bonus. On a fresh profile
/// the menu pauses under the welcome gift (and a second later under the daily page), so a test that lets
/// the menu run in game time stores these first.
/// </summary>
internal static class GiftsTaken
{
    public static void Store(World world)
    {
        var prefs = world.Platform.Prefs;
        prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, "true");
        prefs.SetString(GlobalVariables.dailyBonusStrin, DailyBonusDate.Format(DailyBonusDate.Today(world)));
        prefs.SetInt(GlobalVariables.dailyBonusDaysCount, 1);
        prefs.SetInt(GlobalVariables.dailyBonusClaimed, 1);
    }
}
