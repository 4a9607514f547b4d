namespace KnockoutAlley.Menu;

/// <summary>
/// The page switches: each plays one page's exit, switches the next page on, plays its entrance and points
/// the camera at that page's target.
/// </summary>
public sealed partial class MenuManager
{
    public void OnSettingsClick() => SwitchPage(menuPage, settingsPage, settingBtnTarget);

    public void OnSettingsHomeClick() => SwitchPage(settingsPage, menuPage, defaultTarget);

    public void OnStoreClick() => SwitchPage(menuPage, storePage, storeBtTargt);

    public void OnStoreHomeClick() => SwitchPage(storePage, menuPage, defaultTarget);

    public void OnUpgradePageClick()
    {
        SwitchPage(levelSelPage, upgradePage, upgradeTarget);
        player?.SetBool(FigureParameters.GoStandIdle, true);
        OnUpgradeClcik(1);
    }

    public void OnUpgradePageHomeClick()
    {
        SwitchPage(upgradePage, menuPage, defaultTarget);
        player?.SetBool(FigureParameters.GoStandIdle, false);
    }

    /// <summary>The upgrade page leaves for the store; the shop brings the store in itself.</summary>
    public void OnUpgradePageStoreClick() => PlayExit(upgradePage);

    public void LevelSelHomeClick() => SwitchPage(levelSelPage, menuPage, defaultTarget);

    /// <summary>The story text is closed: the main menu page comes in.</summary>
    public void OnStoryNextClick() => PlayEntrance(menuPage);

    /// <summary>The store's back button: back to the upgrade page when the store was opened from there.</summary>
    public void OnStoreBack()
    {
        if (!onfromUpgradePage)
        {
            OnStoreHomeClick();
            return;
        }
        target = upgradeTarget;
        PlayEntrance(upgradePage);
        onfromUpgradePage = false;
        player?.SetBool(FigureParameters.GoStandIdle, true);
        OnTatooSelection();
        OnUpgradeClcik(1);
        PlayExit(storePage);
    }

    private void SwitchPage(ForMenuAnimations? leaving, ForMenuAnimations? entering, Transform? cameraTarget)
    {
        PlayExit(leaving);
        PlayEntrance(entering);
        target = cameraTarget;
    }

    /// <summary>The page's exit, which switches it off at its end.</summary>
    private static void PlayExit(ForMenuAnimations? page) => page?.PlayAnimations(true);

    /// <summary>Switches the page on and plays its entrance.</summary>
    private static void PlayEntrance(ForMenuAnimations? page)
    {
        if (page == null) return;
        page.SceneObject.SetActive(true);
        page.PlayAnimations(false);
    }
}
