namespace KnockoutAlley.Core;

/// <summary>Key texts of one-time flags and the two process-wide counters that go with them.</summary>
public class MyGamePrefs
{
    public static MyGamePrefs? myScript;
    public static string Is_Rated = "Is_RatedA";
    public static string Is_Shared = "Is_SharedA";
    public static string ClaimWelcomeBonus = "ClaimWelComeBonusA";
    /// <summary>Key of the rewarded videos still to watch before the video tattoo unlocks.</summary>
    public static string videocount = "VideoTattooCount";
    /// <summary>Index of the fight fact last shown; not stored.</summary>
    public static int FactNo;
}
