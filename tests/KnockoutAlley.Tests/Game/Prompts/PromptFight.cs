namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>
/// Fights won one after another, as the game's scene list builds them, with the start-up scene's
/// persistent "PluginManager" object in place: the configuration the prompts read, the services record,
/// analytics, the coin bridge and the device bridge.
/// </summary>
internal sealed class PromptFight : IDisposable
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    private readonly DesktopDevicePlugin _plugin;

    public PromptFight(BaseData? configuration = null, bool withRecord = true)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log, Scenes = game.Scenes, Seed = 3, PackageId = game.PackageId, ProductName = game.ProductName });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), GameManager.LevelCount);
        Bonus.GiftsTaken.Store(World);
        game.Configure(World, null);

        var coordinator = World.CreateObject(StartupScene.CoordinatorName);
        World.Scenes.DontDestroyOnLoad(coordinator);
        coordinator.AddComponent<PluginManager>();
        if (withRecord) GameDataHandler.Attach(coordinator);
        coordinator.AddComponent<BridgeManager_Korvel>();
        coordinator.AddComponent<AnalyticsHandler_Korvel>();
        PromptConfiguration.Install(coordinator, configuration);
        DeviceBridgeInstall.AddTo(World, coordinator);
        World.Tick();
        _plugin = (DesktopDevicePlugin)KorvelLibHandler_Korvel.Instance!.nativeFunctionalities!;
    }

    public GameManager Level => GameManager._instance!;
    public SceneObject RatePopUp => Level.ratePopUp!;
    public SceneObject SharePopUp => Level._sharepopup!;
    public RatePopUp_Korvel Rating => RatePopUp.GetComponent<RatePopUp_Korvel>()!;
    public bool Rated => GameDataHandler.Instance!.GameData!.isRated;
    public IReadOnlyList<string> Opened => World.Platform.Addresses.Opened;

    /// <summary>Opens the fight of <paramref name="level"/> in its theme's scene, past any story panel.</summary>
    public void Enter(int level)
    {
        StaticVariables.selectedLevel = level;
        World.Scenes.LoadScene("Theme" + (level / 5 + 1));
        // The load happens at the end of the first tick; the scene's first frame is the second.
        World.Tick();
        World.Tick();
        if (UiManager.mee!.storyUi!.ActiveSelf) Click("StoryNextButton");
    }

    /// <summary>Enters and wins <paramref name="level"/>; the prompts are decided at once, before the completion page.</summary>
    public void Win(int level)
    {
        Enter(level);
        Level.OnlevelComplete();
        World.Tick();
    }

    public void TapStar(int position) => Click(RatePopUp.Transform, position.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Click(string name) => Click(UiManager.mee!.Transform, name);

    /// <summary>Clicks a button the player can see, by its object name under <paramref name="under"/>.</summary>
    public void Click(Transform under, string name)
    {
        var button = Find(under, name)?.GetComponent<Button>();
        Assert.True(button != null && button.SceneObject.ActiveInHierarchy && button.IsInteractable(), $"{name} is not there to click");
        button!.Click();
        World.Tick();
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        World.Tick();
        World.Input.EnqueueKey(key, false);
        World.Tick();
    }

    public int LitStars => Rating.Stars.Count(s => s.Transform.Children[0].SceneObject.ActiveSelf);

    public bool Showing(string name) => Find(UiManager.mee!.Transform, name)?.ActiveInHierarchy ?? false;

    private static SceneObject? Find(Transform under, string name)
    {
        if (under.SceneObject.Name == name) return under.SceneObject;
        foreach (var child in under.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    public void Dispose() => _plugin.Dispose();
}
