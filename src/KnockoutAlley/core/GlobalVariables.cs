namespace KnockoutAlley.Core;

/// <summary>The daily bonus's keys and its availability flag.</summary>
public static class GlobalVariables
{
    public static bool isDailyBonusAvaliable;
    /// <summary>Date of the last visit, as the platform's date text.</summary>
    public static string dailyBonusStrin = DailyBonusKey;
    /// <summary>Day of the bonus streak.</summary>
    public static string dailyBonusDaysCount = DailyBonusDaysKey;
    /// <summary>0 or 1.</summary>
    public static string dailyBonusClaimed = DailyBonusClaimedKey;

    // The stored keys the fields start with, and go back to on a reset.
    public const string DailyBonusKey = "CheckDailyBonus";
    public const string DailyBonusDaysKey = "CheckDailyBonusDays";
    public const string DailyBonusClaimedKey = "IsDailyBonusClaimed";
}
