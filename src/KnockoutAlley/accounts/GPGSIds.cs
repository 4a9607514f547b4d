/*
 * Names the identifiers passed to the games client when achievements or scores are reported;
 * GooglePlayGamesHandler also opens the leaderboard screen with leaderboard_best_fighter. The
 * client receives the string values, so a constant can be renamed freely, but changing its value
 * points reports at a different entry.
 */
namespace KnockoutAlley.Accounts;

/// <summary>The identifiers the games service's console issued for this game's achievements and leaderboard.</summary>
public static class GPGSIds
{
    public const string achievement_2nd_theme = "KA-ACH-THEME-2ND";
    public const string achievement_streanth = "KA-ACH-STRENGTH5";
    public const string achievement_1st_theme = "KA-ACH-THEME-1ST";
    public const string achievement_4th_theme = "KA-ACH-THEME-4TH";
    public const string achievement_all_glouse = "KA-ACH-ALLGLOVES";
    public const string achievement_50_normal_guy = "KA-ACH-50NORMALS";
    public const string leaderboard_best_fighter = "KA-LB-BESTFIGHTR";
    public const string achievement_all_dress = "KA-ACH-ALLJACKET";
    public const string achievement_10_fat_guy = "KA-ACH-50HEAVIES";
    public const string achievement_3rd__theme = "KA-ACH-THEME-3RD";
    public const string achievement_all_tatto = "KA-ACH-ALLTATTOO";
}
