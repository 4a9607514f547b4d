namespace KnockoutAlley.Core;

/// <summary>Progress keys: each value's name is the stored-preference key, spelled exactly so.</summary>
public enum playerprefsStrings
{
    unlockedStars,
    unlockedLevls,
    unlockedJackets,
    unlockedGlouses,
    unlockedStrength,
    unlockedTatoos,
    totalScore,
    currentSelectedJacket,
    currentSelectedTatoo,
    currentSelectedGlouse,
    currentSelectedPower,
    tutoComplete,
    normalEnemyDeadCount,
    FatEnemyDeadCount,
    BestScore,
}
