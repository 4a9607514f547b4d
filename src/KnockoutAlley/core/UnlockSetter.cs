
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

    private static void StoreFirstRunValues(StoredPreferences prefs)
    {
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), AllZeroStars);
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 1);
        prefs.SetString(nameof(playerprefsStrings.unlockedJackets), "10000");
        prefs.SetString(nameof(playerprefsStrings.unlockedGlouses), "00000");
        prefs.SetString(nameof(playerprefsStrings.unlockedStrength), "00000");
        prefs.SetString(nameof(playerprefsStrings.unlockedTatoos), "00000");
        prefs.SetInt(nameof(playerprefsStrings.totalScore), 0);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), 0);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), 0);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedTatoo), 5);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedPower), 0);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "false");
        prefs.SetString("IntroTextShown", "false");
        prefs.SetInt(nameof(playerprefsStrings.normalEnemyDeadCount), 0);
        prefs.SetInt(nameof(playerprefsStrings.FatEnemyDeadCount), 0);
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
