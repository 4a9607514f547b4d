
namespace KnockoutAlley.Menu;

/// <summary>
/// What the buttons of the menu and fight scenes are bound to. Handlers that change pages or scenes sit
/// behind a guard that ignores a second tap within <see cref="GuardSeconds"/>.
/// </summary>
public sealed class Buttons : Component
{
    public const float GuardSeconds = 0.8f;
    public const float MoveStep = 0.1f;
    public const string MenuScene = "Menu";
    public const string MultiPlayerScene = "MultiPlayer";

    public static Buttons? myScript;

    /// <summary>The guard is closed: taps on guarded buttons are ignored until it reopens.</summary>
    public bool alreadyClicked;
    /// <summary>The quit confirmation may open; a level that ends closes it for good.</summary>
    public bool Is_ExitCanShow;

    protected override void Start()
    {
        myScript = this;
        Is_ExitCanShow = true;
    }

    protected override void OnDisable()
    {
        if (myScript == this) myScript = null;
    }

    public void AfterClick() => alreadyClicked = false;

    /// <summary>Lets the tap through and closes the guard, or reports that the guard is closed.</summary>
    private bool Pass()
    {
        if (alreadyClicked) return false;
        alreadyClicked = true;
        Invoke(nameof(AfterClick), GuardSeconds);
        return true;
    }

    public void OnPlayClick() => Guarded(m => m.OnPlayClick());
    public void OnSettingsClick() => Guarded(m => m.OnSettingsClick());
    public void OnSettingsHomeClick() => Guarded(m => m.OnSettingsHomeClick());
    public void StoreClcik() => Guarded(m => m.OnStoreClick());
    public void StoreHomeClcik() => Guarded(m => m.OnStoreHomeClick());
    public void OnThemeSelHome() => Guarded(m => m.OnThemeBack());
    public void OnThemesBtn(int number) => Guarded(m => m.OnTheme(number));
    public void OnLevlsBtn(int number) => Guarded(m => m.OnLevels(number));
    public void LevelsSelctionHome() => Guarded(m => m.LevelSelHomeClick());
    public void LevelSelBack() => Guarded(m => m.LevelSelBackClick());
    public void OnStartFightButtonClick() => Guarded(m => m.GamePlayButtonClick());
    public void OnUpgradePage() => Guarded(m => m.OnUpgradePageClick());
    public void OnUpgradePageHome() => Guarded(m => m.OnUpgradePageHomeClick());
    public void OnJacketSelction() => Guarded(m => m.OnJacketSelction());
    public void OnGlouseSelection() => Guarded(m => m.OnGlouseSelection());
    public void OnStrengthSelection() => Guarded(m => m.OnStrengthSelection());
    public void OnTatooSelection() => Guarded(m => m.OnTatooSelection());
    public void OnCreditsClick() => Guarded(m => m.OnCreditsClick());
    public void NextThemeClicked() => Guarded(m => m.NextThemeClicked());
    public void PrevThemeClicked() => Guarded(m => m.PrevThemeClicked());
    public void OnLevelNextButton() => Guarded(m => m.OnLevelNextButton());
    public void OnLevelPrevButton() => Guarded(m => m.OnLevelPrevButton());

    public void OnUpgradeSlection(int number) => MenuManager._instance?.OnUpgradeClcik(number);
    public void OnThemeLockClick() => MenuManager._instance?.OnThemeLockClick();
    public void OnBackOfStore() => MenuManager._instance?.OnStoreBack();

    public void OnMultiPLayerClick()
    {
        if (!Pass()) return;
        // The lobby opens afresh; an online choice left from an earlier match would skip it.
        VersusSetup.online = null;
        World.Scenes.LoadScene(MultiPlayerScene);
    }

    public void OnMenuClick()
    {
        if (!Pass()) return;
        // Leaving a paused fight for the menu is one of the moments a full-screen advertisement follows.
        if (UiManager.mee?.pauseUi is { ActiveInHierarchy: true }) PluginManager.Instance?.ShowPauseToHomeInterstitalAd();
        LoadThroughLoading(MenuScene);
    }

    public void LevelCompleteNext()
    {
        MenuManager.gotoLevelSelction = true;
        LoadThroughLoading(MenuScene);
    }

    public void OnReplay()
    {
        MenuManager.gotoUpgradePage = true;
        LoadThroughLoading(MenuScene);
    }

    public void OnMoveRightDown()
    {
        if (Pass()) StepOwnFighter(MoveStep);
    }

    public void OnMoveLeftDown()
    {
        if (Pass()) StepOwnFighter(-MoveStep);
    }

    public void OnMoveRightUp() { }

    public void OnMoveLeftUp() { }

    public void OnPauseClick()
    {
        World.Time.TimeScale = 0f;
        var hud = UiManager.mee;
        hud?.playAreaUi?.SetActive(false);
        hud?.pauseUi?.SetActive(true);
    }

    public void OnUnPause()
    {
        World.Time.TimeScale = 1f;
        var hud = UiManager.mee;
        hud?.playAreaUi?.SetActive(true);
        hud?.pauseUi?.SetActive(false);
    }

    /// <summary>Closes the quit confirmation: the menu brings its main page back; in a fight time runs again.</summary>
    public void OnCloseExitPopUp()
    {
        var menu = MenuManager._instance;
        if (menu != null) menu.OnCloseExitPopUp();
        else UiManager.mee?.exitUi?.SetActive(false);
        World.Time.TimeScale = 1f;
    }

    public void OnStoryNextClicked()
    {
        var menu = MenuManager._instance;
        if (menu != null)
        {
            menu.storyUi?.SetActive(false);
            menu.OnStoryNextClick();
        }
        else
        {
            UiManager.mee?.storyUi?.SetActive(false);
        }
        World.Time.TimeScale = 1f;
    }

    /// <summary>Quitting a running fight loses it; once the level has ended it leaves the game.</summary>
    public void OnExitYes()
    {
        var level = GameManager._instance;
        if (level == null || level._state is gameState.levelCompleted or gameState.levelFailed)
        {
            var ads = ForAds._instance;
            if (ads != null) ads.OnQuitYes();
            else World.RequestQuit();
            return;
        }
        UiManager.mee?.exitUi?.SetActive(false);
        World.Time.TimeScale = 1f;
        level.SendMessage(nameof(GameManager.OnLevelFail));
    }

    public void OnSoundButtonClick()
    {
        var menu = MenuManager._instance;
        if (menu != null) menu.OnSoundClick();
        else UiManager.mee?.OnSoundClick();
    }

    /// <summary>Asks for a rewarded video that brings the beaten fighter back at full health.</summary>
    public void videocontinue() => RequestVideo(RewardType_Korvel.WatchToResume);

    /// <summary>Gives up the second chance: the level is lost and the fighter goes down.</summary>
    public void Videoclose()
    {
        UiManager.mee?.levelfailvideo?.SceneObject.SetActive(false);
        // The offer held time; a beaten fighter no longer eases it back, so the fail page would never enter.
        World.Time.TimeScale = 1f;
        GameManager._instance?.SendMessage(nameof(GameManager.OnLevelFail));
        CharacterControl._instance?.Dead();
    }

    /// <summary>Asks for a rewarded video that pays coins.</summary>
    public void viewandearn() => RequestVideo(RewardType_Korvel.Coins);

    /// <summary>Asks for a rewarded video that counts towards the video tattoo.</summary>
    public void viewandunlock() => RequestVideo(RewardType_Korvel.Unlock);

    /// <summary>A guarded tap forwarded to the menu controller, when there is one.</summary>
    private void Guarded(Action<MenuManager> action)
    {
        if (!Pass()) return;
        var menu = MenuManager._instance;
        if (menu != null) action(menu);
    }

    private void RequestVideo(RewardType_Korvel reward)
    {
        var services = PluginManager.Instance;
        if (services == null) Toast.Show(World, PluginManager.NoAdsMessage);
        else services.ShowRewardedVideoAd(reward);
    }

    private void LoadThroughLoading(string sceneName)
    {
        LevelProgress.loadLevelName = sceneName;
        World.Scenes.LoadScene(LevelProgress.SceneName);
    }

    /// <summary>A step toward the other fighter stops where they meet, as a move's step does.</summary>
    private static void StepOwnFighter(float step)
    {
        var fighter = CharacterControl._instance;
        if (fighter == null || !fighter.isMineControl) return;
        bool forward = (step > 0f) == (fighter.Transform.Rotation.Y > 0f);
        if (fighter.somethingisThere && forward) return;
        fighter.target.X += step;
    }
}
