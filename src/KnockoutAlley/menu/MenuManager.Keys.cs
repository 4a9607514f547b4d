namespace KnockoutAlley.Menu;

/// <summary>
/// The menu from the keyboard, since the desktop has no back key: Escape is the back action; Enter or Space
/// plays, opens the theme in view or starts the level; Left and Right are the arrows of the page. Keys go
/// through the same <see cref="Buttons"/> handlers as taps, so the double-tap guard holds for both, and an
/// arrow key does nothing while its arrow is disabled.
/// </summary>
public sealed partial class MenuManager
{
    private void ReadKeys()
    {
        var input = World.Input;
        bool back = input.BackPressed;
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        bool left = input.GetKeyDown(Key.Left);
        bool right = input.GetKeyDown(Key.Right);
        if (!(back || confirm || left || right)) return;

        // A bonus page over the menu answers its own keys.
        if (WelcomeBonus._instance is { HoldsKeys: true } || DailyBonusUIHandler._instance is { HoldsKeys: true }) return;
        var buttons = Buttons.myScript;
        if (storyUi is { ActiveInHierarchy: true })
        {
            if (confirm) buttons?.OnStoryNextClicked();
            return;
        }
        // The share pop-up's own Back closes it (see BackPresses); nothing under it answers meanwhile.
        if (fbsharepopup is { ActiveInHierarchy: true }) return;
        if (exitPopUp is { ActiveInHierarchy: true })
        {
            if (back)
            {
                input.AnswerBack();
                buttons?.OnCloseExitPopUp();
            }
            return;
        }
        // Nothing answers during the opening, before the first page is in.
        if (PageOf(_currentPage) is not { SceneObject.ActiveInHierarchy: true }) return;
        if (back)
        {
            if (BackAnswersHere) input.AnswerBack();
            OnBackButton();
            return;
        }
        if (buttons == null) return;
        switch (_currentPage)
        {
            case Pages.Menu:
                if (confirm) buttons.OnPlayClick();
                break;
            // preTheme turns the strip towards theme 0, the card to the left.
            case Pages.ThemeSelection:
                if (left && IsOn(preTheme)) buttons.NextThemeClicked();
                else if (right && IsOn(nextTheme)) buttons.PrevThemeClicked();
                else if (confirm && IsLocked(displayingTheme)) buttons.OnThemeLockClick();
                else if (confirm) buttons.OnThemesBtn(displayingTheme);
                break;
            case Pages.LevlSelection:
                if (left && IsOn(preLevel)) buttons.OnLevelPrevButton();
                else if (right && IsOn(nextLevel)) buttons.OnLevelNextButton();
                else if (confirm && IsOn(playFromLevelSel)) buttons.OnStartFightButtonClick();
                break;
        }
    }

    private ForMenuAnimations? PageOf(Pages page) => page switch
    {
        Pages.Menu => menuPage,
        Pages.Settings => settingsPage,
        Pages.Upgrades => upgradePage,
        Pages.ThemeSelection => themeSelctionPage,
        Pages.LevlSelection => levelSelPage,
        Pages.Store => storePage,
        _ => null,
    };

    private static bool IsOn(Button? button) => button != null && button.IsInteractable() && button.SceneObject.ActiveInHierarchy;
}
