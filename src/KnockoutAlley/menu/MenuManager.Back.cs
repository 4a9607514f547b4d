namespace KnockoutAlley.Menu;

/// <summary>The back action: each page goes back the way its home button would; the main menu asks to quit.</summary>
public sealed partial class MenuManager
{
    public void OnBackButton()
    {
        switch (_currentPage)
        {
            case Pages.Menu:
                // With the device bridge its exit page (or, offline, its exit dialog) is the one quit question.
                if (KorvelLibHandler_Korvel.Instance != null) break;
                exitPopUp?.SetActive(true);
                PlayExit(menuPage);
                break;
            // The more settings and the controls stand over the settings page: back closes them first.
            case Pages.Settings when moreSettingsPopUp is { ActiveSelf: true }: moreSettingsPopUp.SetActive(false); break;
            case Pages.Settings when controlsPopUp is { ActiveSelf: true }: controlsPopUp.SetActive(false); break;
            case Pages.Settings when accessibilityPopUp is { ActiveSelf: true }: accessibilityPopUp.SetActive(false); break;
            case Pages.Settings: OnSettingsHomeClick(); break;
            case Pages.Upgrades: OnUpgradePageHomeClick(); break;
            case Pages.ThemeSelection: OnThemeBack(); break;
            case Pages.LevlSelection: LevelSelBackClick(); break;
            case Pages.Store: OnStoreHomeClick(); break;
        }
    }

    /// <summary>Whether the back action answers the Back key itself; on the main menu the device bridge asks instead.</summary>
    private bool BackAnswersHere => _currentPage != Pages.Menu || KorvelLibHandler_Korvel.Instance == null;

    /// <summary>The quit question is taken back: the main menu returns.</summary>
    public void OnCloseExitPopUp()
    {
        exitPopUp?.SetActive(false);
        PlayEntrance(menuPage);
    }
}
