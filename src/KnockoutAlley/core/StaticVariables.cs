namespace KnockoutAlley.Core;

/// <summary>
/// Process-wide game state shared by every scene. Zeroed at process start; filled from stored
/// preferences by <see cref="UnlockSetter"/> and written back where each value changes.
/// </summary>
public static class StaticVariables
{
    public static bool forMobile;
    public static bool multiPlayerGame;
    public static bool introShown;
    /// <summary>True = muted. Not stored: every launch starts with sound on.</summary>
    public static bool soundVal;
    public static int selectedLevel;
    public static int selectedThemeNumber;
    /// <summary>The coin balance; the key "totalScore" holds the same number.</summary>
    public static int totalScore;
    public static int unlockedLevels;
    public static int currentJacket;
    public static int currenttattoo;
    public static int currentglouse;
    public static int currentPower;
    public static int currentNormalEnemyDead;
    public static int currentFatEnemyDead;
    public static levelsData[]? _levelsData;
    public static string? unlockedStars;
    public static string? unlockedGloues;
    public static string? unlockedStrength;
    public static string? unlockedtattoos;
    public static string? unlockedJackets;
    public static string? tutoShown;
    public static string? _dailyBonusDaysCount;
    public static string? _dailyBonusStrin;
    public static string? _dailyBonusClaimed;
    public static bool isDailyBonusAvaliable;
}
