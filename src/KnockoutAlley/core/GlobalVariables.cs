namespace KnockoutAlley.Core;

/// <summary>The daily bonus's keys and its availability flag.</summary>
public static class GlobalVariables
{
    public static bool isDailyBonusAvaliable;
    /// <summary>Date of the last visit, as the platform's date text.</summary>
    public static readonly string dailyBonusStrin = "CheckDailyBonus";
    /// <summary>Day of the bonus streak.</summary>
    public static readonly string dailyBonusDaysCount = "CheckDailyBonusDays";
    /// <summary>0 or 1.</summary>
    public static readonly string dailyBonusClaimed = "IsDailyBonusClaimed";
}
