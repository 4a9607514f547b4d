namespace KnockoutAlley.Core;

/// <summary>Key texts of one-time flags and the two process-wide counters that go with them.</summary>
public class MyGamePrefs
{
    public static MyGamePrefs? myScript;
    public static string Is_Rated = RatedKey;
    public static string Is_Shared = SharedKey;
    public static string ClaimWelcomeBonus = WelcomeBonusKey;
    /// <summary>Key of the rewarded videos still to watch before the video tattoo unlocks.</summary>
    public static string videocount = VideoCountKey;
    /// <summary>Index of the fight fact last shown; not stored.</summary>
    public static int FactNo;

    // The stored keys the fields start with, and go back to on a reset.
    public const string RatedKey = "Is_RatedA";
    public const string SharedKey = "Is_SharedA";
    public const string WelcomeBonusKey = "ClaimWelComeBonusA";
    public const string VideoCountKey = "VideoTattooCount";
}
