using System.Numerics;

namespace KnockoutAlley.Menu;

/// <summary>
/// Menu start: the first-run keys, the pages' starting state, and either the opening (first visit of the
/// launch) or the page a player coming back from a fight was sent to.
/// </summary>
public sealed partial class MenuManager
{
    public const string IntroTextShownKey = "IntroTextShown";
    public const int VideosForTattoo = 5;
    public const float StartFollowSpeed = 1.5f;

    protected override void Start()
    {
        StoreFirstRunKeys();
        exitPopUp?.SetActive(false);
        fbsharepopup?.SetActive(false);
        SetInteractable(playFromLevelSel, false);
        playText?.SetActive(false);
        _menuUnlock = GetComponent<MenuUnlockElementCheck>();
        followSpeed = StartFollowSpeed;

        if (StaticVariables.introShown) ComeBack();
        else if (PlayerSettings.fightReducedMotion) OpenWithoutOpening();
        else player?.SetTrigger(FigureParameters.Jump);

        bool muted = StaticVariables.soundVal;
        World.Audio.ListenerVolume = muted ? 0f : 1f;
        ShowSoundPicture(muted);

        for (int i = 0; i < upgradeElements.Length && i < tatooUpgrades.Length; i++)
            if (upgradeElements[i] is { } slot) slot.Sprite = tatooUpgrades[i];
        _currentUpgradePage = upgradePageList.tattoos;
    }

    private void StoreFirstRunKeys()
    {
        var prefs = World.Platform.Prefs;
        string bestScore = nameof(playerprefsStrings.BestScore);
        if (!prefs.HasKey(bestScore)) prefs.SetInt(bestScore, 0);
        if (!prefs.HasKey(MyGamePrefs.Is_Rated)) prefs.SetString(MyGamePrefs.Is_Rated, "false");
        if (!prefs.HasKey(MyGamePrefs.videocount)) prefs.SetInt(MyGamePrefs.videocount, VideosForTattoo);
        videocount?.SetNumber(prefs.GetInt(MyGamePrefs.videocount));
    }

    /// <summary>
    /// Reduced motion: no flight over the roofs and no slow-motion fall. The menu opens as on a later visit,
    /// with the story first on a first launch ever.
    /// </summary>
    private void OpenWithoutOpening()
    {
        StaticVariables.introShown = true;
        bool story = World.Platform.Prefs.GetString(IntroTextShownKey) != "true";
        ComeBack(openPage: !story);
        if (story) AfterDelay();
    }

    /// <summary>A later visit in the same launch: no opening, the player figure in place, the page the fight asked for.</summary>
    private void ComeBack(bool openPage = true)
    {
        var cameraClip = GetComponent<Animator>();
        if (cameraClip != null) cameraClip.Enabled = false;
        if (player != null)
        {
            var figure = player.Transform;
            figure.SetParent(null, worldPositionStays: true);
            figure.Position = ReturnPlacement;
            figure.Rotation = Rotations.Euler(0f, ReturnYaw, 0f);
            player.SetBool(FigureParameters.Idle, true);
        }
        moveTosecond = true;
        if (openPage) OpenRoutedPage();
        else target = defaultTarget;
        enemy?.SceneObject.SetActive(false);
    }

    /// <summary>The routing flags, tested in this order; each fight sets at most one.</summary>
    private void OpenRoutedPage()
    {
        if (gotoLevelSelction)
        {
            if (StaticVariables.selectedLevel < StaticVariables.unlockedLevels) StaticVariables.selectedLevel++;
            DirectToLevelSel();
            int level = StaticVariables.selectedLevel;
            // The flag stays set until OnTheme, which keeps the level chosen here.
            if (level % LevelsPerTheme == 0) OnPlayClick();
            else OnTheme(Math.Min(level / LevelsPerTheme, ThemeCount - 1));
        }
        else if (gotoUpgradePage)
        {
            PlayEntrance(upgradePage);
            PlayExit(levelSelPage);
            target = upgradeTarget;
            player?.SetBool(FigureParameters.GoStandIdle, true);
            OnTatooSelection();
            OnUpgradeClcik(1);
            gotoUpgradePage = false;
        }
        else if (gotostore)
        {
            OnStoreClick();
            gotostore = false;
        }
        else
        {
            PlayEntrance(menuPage);
            target = defaultTarget;
        }
    }
}
