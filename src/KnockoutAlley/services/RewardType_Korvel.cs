namespace KnockoutAlley.Services;

/// <summary>What a rewarded video pays once it has been watched.</summary>
public enum RewardType_Korvel
{
    None = 0,
    Coins = 1,
    Unlock = 2,
    WatchToResume = 3,
}
