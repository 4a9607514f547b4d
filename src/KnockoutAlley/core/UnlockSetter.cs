
namespace KnockoutAlley.Core;

/// <summary>
/// Loads progress into <see cref="StaticVariables"/> each time it is enabled, first storing the first-run
/// values on a device that has none. Must run before the menu controller starts.
/// </summary>
public sealed class UnlockSetter : Component
{
    public const string AllZeroStars = "00000000000000000000";
    /// <summary>A first run owns the first jacket and nothing else.</summary>
    public const string FirstRunJackets = "10000";
    public const string NoneOwned = "00000";

    protected override void OnEnable()
    {
        var prefs = World.Platform.Prefs;
        if (prefs.GetString(nameof(playerprefsStrings.unlockedStars)) == "")
        {
            World.Log.Debug("Called Inside");
            StoreFirstRunValues(prefs);
        }
        LoadProgress(prefs, World.Log);
    }

    /// <summary>The keys a first run fills in; a store holding none of them (only the services' own) has no progress to keep.</summary>
    private static readonly string[] ProgressKeys =
    [
        nameof(playerprefsStrings.unlockedStars), nameof(playerprefsStrings.unlockedLevls), nameof(playerprefsStrings.unlockedJackets),
        nameof(playerprefsStrings.unlockedGlouses), nameof(playerprefsStrings.unlockedStrength), nameof(playerprefsStrings.unlockedTatoos),
        nameof(playerprefsStrings.totalScore), nameof(playerprefsStrings.currentSelectedGlouse), nameof(playerprefsStrings.currentSelectedJacket),
        nameof(playerprefsStrings.currentSelectedTatoo), nameof(playerprefsStrings.currentSelectedPower), nameof(playerprefsStrings.tutoComplete),
        nameof(playerprefsStrings.normalEnemyDeadCount), nameof(playerprefsStrings.FatEnemyDeadCount),
    ];

    /// <summary>
    /// The values land together in the tick's one commit. A store that lost only its marker still holds a
    /// player's coins and levels: it is copied aside first, and every value present with its type is kept.
    /// </summary>
    private static void StoreFirstRunValues(StoredPreferences prefs)
    {
        if (Array.Exists(ProgressKeys, prefs.HasKey)) prefs.KeepCopyAside("first-run");
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), AllZeroStars);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedLevls), 1);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedJackets), FirstRunJackets);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedGlouses), NoneOwned);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedStrength), NoneOwned);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedTatoos), NoneOwned);
        KeepOrSet(prefs, nameof(playerprefsStrings.totalScore), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedGlouse), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedJacket), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedTatoo), StoredProgress.BareTattoo);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedPower), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.tutoComplete), TutorialFlag.NotDone);
        KeepOrSet(prefs, "IntroTextShown", "false");
        KeepOrSet(prefs, nameof(playerprefsStrings.normalEnemyDeadCount), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.FatEnemyDeadCount), 0);
    }

    private static void KeepOrSet(StoredPreferences prefs, string key, int value)
    {
        if (!prefs.HasInt(key)) prefs.SetInt(key, value);
    }

    private static void KeepOrSet(StoredPreferences prefs, string key, string value)
    {
        if (!prefs.HasString(key)) prefs.SetString(key, value);
    }

    /// <summary>Every value checked against its range as it is read; see <see cref="StoredProgress"/>.</summary>
    private static void LoadProgress(StoredPreferences prefs, Log log)
    {
        const int lastItem = StoredProgress.ItemsPerCategory - 1;
        string owned = StoredProgress.OwnedFlags;
        StaticVariables.unlockedStars = StoredProgress.Flags(prefs, log, playerprefsStrings.unlockedStars, AllZeroStars, StoredProgress.StarDigits);
        StaticVariables.unlockedLevels = StoredProgress.Int(prefs, log, playerprefsStrings.unlockedLevls, 1, 1, LevelTable.RowCount);
        StaticVariables.unlockedJackets = StoredProgress.Flags(prefs, log, playerprefsStrings.unlockedJackets, FirstRunJackets, owned);
        StaticVariables.unlockedGloues = StoredProgress.Flags(prefs, log, playerprefsStrings.unlockedGlouses, NoneOwned, owned);
        StaticVariables.unlockedStrength = StoredProgress.Flags(prefs, log, playerprefsStrings.unlockedStrength, NoneOwned, owned);
        StaticVariables.unlockedtattoos = StoredProgress.Flags(prefs, log, playerprefsStrings.unlockedTatoos, NoneOwned, owned);
        StaticVariables.totalScore = StoredProgress.Int(prefs, log, playerprefsStrings.totalScore, 0, 0);
        StaticVariables.currentJacket = StoredProgress.Int(prefs, log, playerprefsStrings.currentSelectedJacket, 0, 0, lastItem);
        StaticVariables.currenttattoo = StoredProgress.Int(prefs, log, playerprefsStrings.currentSelectedTatoo, StoredProgress.BareTattoo, 0, StoredProgress.BareTattoo);
        StaticVariables.currentglouse = StoredProgress.Int(prefs, log, playerprefsStrings.currentSelectedGlouse, 0, 0, lastItem);
        StaticVariables.currentPower = StoredProgress.Int(prefs, log, playerprefsStrings.currentSelectedPower, 0, 0, lastItem);
        StaticVariables.tutoShown = StoredProgress.OneOf(prefs, log, playerprefsStrings.tutoComplete, TutorialFlag.NotDone, TutorialFlag.NotDone, TutorialFlag.Done);
        StaticVariables.currentNormalEnemyDead = StoredProgress.Int(prefs, log, playerprefsStrings.normalEnemyDeadCount, 0, 0);
        StaticVariables.currentFatEnemyDead = StoredProgress.Int(prefs, log, playerprefsStrings.FatEnemyDeadCount, 0, 0);
        // Not loaded, but read at every level's end.
        StoredProgress.Int(prefs, log, playerprefsStrings.BestScore, 0, 0);
    }
}
