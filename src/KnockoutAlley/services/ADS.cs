namespace KnockoutAlley.Services;

/// <summary>
/// Advertisement sources as the configuration documents number them; the last three are states of a
/// walk through a preference list, never entries of one.
/// </summary>
public enum ADS
{
    KORVEL = 0,
    UNITY = 1,
    ADMOB = 2,
    VUNGLE = 3,
    IRONSOURCE = 4,
    FACEBOOK = 5,
    APPLOVIN = 6,
    NONE = 7,
    LOADING = 8,
    NEWREQUEST = 9,
}

/// <summary>How a preference list of networks is walked.</summary>
public enum ADSHOWINGTYPE
{
    NORMAL = 0,
    ROTATIONAL = 1,
    BACKUP_ROTATIONAL = 2,
}

public enum ADTYPE
{
    BANNER = 0,
    INTERSTITIAL = 1,
}
