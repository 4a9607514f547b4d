namespace KnockoutAlley.Core;

/// <summary>Key texts of one-time flags and the two process-wide counters that go with them.</summary>
public class MyGamePrefs
{
    public static MyGamePrefs? myScript;
    public static readonly string Is_Rated = "Is_RatedA";
    public static readonly string Is_Shared = "Is_SharedA";
    public static readonly string ClaimWelcomeBonus = "ClaimWelComeBonusA";
    /// <summary>Key of the rewarded videos still to watch before the video tattoo unlocks.</summary>
    public static readonly string videocount = "VideoTattooCount";
    /// <summary>Index of the fight fact last shown; not stored.</summary>
    public static int FactNo;
}
