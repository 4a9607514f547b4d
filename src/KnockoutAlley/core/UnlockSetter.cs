
namespace KnockoutAlley.Core;

/// <summary>
/// Loads progress into <see cref="StaticVariables"/> each time it is enabled, first storing the first-run
/// values on a device that has none. Must run before the menu controller starts.
/// </summary>
public sealed class UnlockSetter : Component
{
    public const string AllZeroStars = "00000000000000000000";

    protected override void OnEnable()
    {
        var prefs = World.Platform.Prefs;
        if (prefs.GetString(nameof(playerprefsStrings.unlockedStars)) == "")
        {
            World.Log.Info("Called Inside");
            StoreFirstRunValues(prefs);
        }
        LoadProgress(prefs);
    }

    /// <summary>
    /// The values land together in the tick's one commit. A store that lost only its marker still holds a
    /// player's coins and levels: it is copied aside first, and every value present with its type is kept.
    /// </summary>
    private static void StoreFirstRunValues(StoredPreferences prefs)
    {
        if (prefs.Count > 0) prefs.KeepCopyAside("first-run");
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), AllZeroStars);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedLevls), 1);
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedJackets), "10000");
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedGlouses), "00000");
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedStrength), "00000");
        KeepOrSet(prefs, nameof(playerprefsStrings.unlockedTatoos), "00000");
        KeepOrSet(prefs, nameof(playerprefsStrings.totalScore), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedGlouse), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedJacket), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedTatoo), 5);
        KeepOrSet(prefs, nameof(playerprefsStrings.currentSelectedPower), 0);
        KeepOrSet(prefs, nameof(playerprefsStrings.tutoComplete), "false");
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

    private static void LoadProgress(StoredPreferences prefs)
    {
        StaticVariables.unlockedStars = prefs.GetString(nameof(playerprefsStrings.unlockedStars));
        StaticVariables.unlockedLevels = prefs.GetInt(nameof(playerprefsStrings.unlockedLevls));
        StaticVariables.unlockedJackets = prefs.GetString(nameof(playerprefsStrings.unlockedJackets));
        StaticVariables.unlockedGloues = prefs.GetString(nameof(playerprefsStrings.unlockedGlouses));
        StaticVariables.unlockedStrength = prefs.GetString(nameof(playerprefsStrings.unlockedStrength));
        StaticVariables.unlockedtattoos = prefs.GetString(nameof(playerprefsStrings.unlockedTatoos));
        StaticVariables.totalScore = prefs.GetInt(nameof(playerprefsStrings.totalScore));
        StaticVariables.currentJacket = prefs.GetInt(nameof(playerprefsStrings.currentSelectedJacket));
        StaticVariables.currenttattoo = prefs.GetInt(nameof(playerprefsStrings.currentSelectedTatoo));
        StaticVariables.currentglouse = prefs.GetInt(nameof(playerprefsStrings.currentSelectedGlouse));
        StaticVariables.currentPower = prefs.GetInt(nameof(playerprefsStrings.currentSelectedPower));
        StaticVariables.tutoShown = prefs.GetString(nameof(playerprefsStrings.tutoComplete));
        StaticVariables.currentNormalEnemyDead = prefs.GetInt(nameof(playerprefsStrings.normalEnemyDeadCount));
        StaticVariables.currentFatEnemyDead = prefs.GetInt(nameof(playerprefsStrings.FatEnemyDeadCount));
    }
}
