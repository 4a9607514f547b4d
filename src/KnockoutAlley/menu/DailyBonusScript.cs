namespace KnockoutAlley.Menu;

/// <summary>
/// Keeps the daily bonus's streak when it wakes: the day after the last visit goes one day further, a
/// longer gap starts again at day 1, and the same day (or a clock that went back) keeps the day and
/// whether its bonus was claimed.
/// </summary>
public sealed class DailyBonusScript : Component
{
    protected override void Awake()
    {
        var prefs = World.Platform.Prefs;
        var today = DailyBonusDate.Today(World);
        if (!prefs.HasKey(GlobalVariables.dailyBonusStrin))
        {
            StartStreak(prefs, today);
            return;
        }
        string stored = prefs.GetString(GlobalVariables.dailyBonusStrin);
        if (!DailyBonusDate.TryRead(stored, out var lastVisit))
        {
            World.Log.Warning($"{DailyBonusDate.LogPrefix} the stored date \"{stored}\" reads neither as {DailyBonusDate.StoredFormat} nor in the current culture; the streak starts again at day 1.");
            StartStreak(prefs, today);
            return;
        }

        int day = prefs.GetInt(GlobalVariables.dailyBonusDaysCount);
        int gap = (today - lastVisit).Days;
        if (gap >= 1)
        {
            GlobalVariables.isDailyBonusAvaliable = true;
            prefs.SetInt(GlobalVariables.dailyBonusClaimed, 0);
            day = gap == 1 ? day + 1 : 1;
        }
        else
        {
            GlobalVariables.isDailyBonusAvaliable = prefs.GetInt(GlobalVariables.dailyBonusClaimed) == 0;
        }
        prefs.SetString(GlobalVariables.dailyBonusStrin, DailyBonusDate.Format(today));
        prefs.SetInt(GlobalVariables.dailyBonusDaysCount, day);
    }

    private static void StartStreak(StoredPreferences prefs, DateTime today)
    {
        GlobalVariables.isDailyBonusAvaliable = true;
        prefs.SetString(GlobalVariables.dailyBonusStrin, DailyBonusDate.Format(today));
        prefs.SetInt(GlobalVariables.dailyBonusDaysCount, 1);
        prefs.SetInt(GlobalVariables.dailyBonusClaimed, 0);
    }
}
