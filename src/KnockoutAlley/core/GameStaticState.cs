/*
 * Puts static fields back to a starting value in three passes. Reflection zeroes the fields of
 * StaticVariables, then explicit assignments and calls to other classes' own reset methods cover
 * state held elsewhere, and a last sweep over Types nulls the static fields declared as a
 * Component type. That sweep drops references only and destroys no component.
 */
using System.Reflection;

namespace KnockoutAlley.Core;

/// <summary>
/// The game's process-wide state, gathered so a new world (a test, a replay) can start from a clean
/// process state: the static blocks zeroed, every published component instance cleared.
/// </summary>
public static class GameStaticState
{
    /// <summary>
    /// A type qualifies by declaring at least one static field that is neither const nor readonly;
    /// inherited statics do not count, since GetFields leaves them out without FlattenHierarchy.
    /// </summary>
    public static IEnumerable<Type> Types => typeof(GameStaticState).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)
                    && !t.Name.StartsWith('<')
                    && t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(f => !f.IsLiteral && !f.IsInitOnly));

    public static void Reset()
    {
        // Value types get their default and references null, so totalScore becomes 0 and
        // unlockedStars null. Const and readonly fields are not skipped here, and setting a const
        // throws, so StaticVariables must hold only assignable fields.
        foreach (var field in typeof(StaticVariables).GetFields(BindingFlags.Static | BindingFlags.Public))
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);

        // Neither loop reaches a static outside StaticVariables that is not Component-typed, so a
        // new one needs its own line here. Some restart at a value other than zero, such as true
        // or -1.
        MyGamePrefs.myScript = null;
        MyGamePrefs.FactNo = 0;
        GlobalVariables.isDailyBonusAvaliable = false;
        LanguageHandler.observers = new();
        LanguageHandler.isSceneLoading = true;
        Localization.TextReader.numberOfLanguages = 0;
        // A run configured without a data folder must not keep the last run's.
        GameFolders.PersistentDataPath = GameFolders.DefaultPersistentDataPath;
        GameFolders.DateTimeUrl = "";
        ServiceAddresses.Reset();
        PluginManager.RotationInterstitialAdsPreference = PluginManager.RotationRewardedAdsPreference = -1;
        NewSwipeScript.swipesDirection = default;
        TutorialManager.tutoDone = false;
        HandCollider.specialHit = false;
        ForMenuAnimations.UpgradePageCount = 0;
        EnemyManager.demoCount = 0f;
        ScoreParticle.val = 0;
        GameManager.LevelFailCount2 = 0;
        BridgeManager_Korvel.ForgetListeners();
        MenuManager.gotoLevelSelction = MenuManager.gotoUpgradePage = MenuManager.gotostore = false;
        LevelProgress.loadLevelName = "";
        MainThread.calls = null;
        MainThread.functions = null;
        DevicePluginSettings.InstalledApps = null;
        AnalyticsSettings.Reset();
        SocialKitSettings.Reset();
        AdNetworkSettings.Reset();
        AdNetworks.Forget();
        DownloadMiniGamesTask.count = 0;
        MenuAdHandler_Korvel.isAdLoaded = false;
        VersusSetup.Reset();
        VersusControls.Reset();
        PlayerSettings.Reset();
        PadPresence.connectedPads = 0;

        // The declared field type decides: GameDataHandler.Instance is cleared, but a list of
        // components would not be.
        foreach (var type in Types)
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (!field.IsInitOnly && !field.IsLiteral && typeof(Component).IsAssignableFrom(field.FieldType))
                    field.SetValue(null, null);
    }
}
