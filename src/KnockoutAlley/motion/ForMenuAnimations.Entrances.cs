/*
 * Starts the tweens that bring a page's title, bar, buttons and captions into view, on a call from
 * PlayAnimations. They rely on OnEnable having shrunk the title, bar and buttons, so the page must
 * be switched on first. Four pages share CommonEntrance, while the menu, the upgrades page and the
 * two result pages have their own timing. Each entrance first cancels the After call an earlier
 * exit may have left pending.
 */
using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>The entrance of each page. All tweens start together; their delays alone stagger them.</summary>
public sealed partial class ForMenuAnimations
{
    public void OnMenuPageCall()
    {
        BeginEntrance(Pages.Menu);
        if (title != null)
        {
            // The title waits transparent at three times its size, then fades in while bouncing
            // down to full size between 0.8 and 1.3 seconds. SetActive is needed because the
            // menu's exit switches the title off.
            title.Color = new Color(1f, 1f, 1f, 0f);
            title.SceneObject.SetActive(true);
            title.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        }
        Value(0f, 1f, TitleAlphaStep, Timing(0.8f, 0.5f, Ease.Linear));
        Value(0f, 1f, FillAmountStep, Timing(0.8f, 0.1f, Ease.Linear));
        ScaleTo(title?.SceneObject, 1f, 1f, Timing(0.8f, 0.5f, Ease.EaseOutBounce));
        // Width alone is tweened, since OnEnable folds a button to zero width at full height.
        foreach (var button in buttons) ScaleXTo(button, 1f, Timing(2f, 0.8f, Ease.EaseOutQuint));
    }

    public void OnSettingsPageCall() => CommonEntrance(Pages.Settings);
    public void OnStorePageCall() => CommonEntrance(Pages.Store);
    public void OnThemeSelctionCall() => CommonEntrance(Pages.ThemeSelection);
    public void OnLevelSelPageCall() => CommonEntrance(Pages.LevlSelection);

    public void OnUpgradePageCall()
    {
        BeginEntrance(Pages.Upgrades);
        // Counted before the test, so the fifth entrance is the one that can show the pop-up.
        UpgradePageCount++;
        if (UpgradePageCount == 5 && StaticVariables.unlockedLevels > 2)
        {
            UpgaradePopUp?.SetActive(true);
            UpgradePageCount = 0;
        }
        ScaleTo(downBar, 1f, 1f, Timing(1f, 0.1f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 1f, 1f, Timing(1f, 0.1f, Ease.EaseOutQuint));
        Value(0f, 1f, FillAmountStep, Timing(1.5f, 0.3f, Ease.Linear));
        ScaleButtonsTo(1f, 1f, Timing(0.5f, 1f, Ease.EaseOutQuint));
        // The jump to y 0 must come before MoveTo, which takes its z from the current position.
        // Home comes from pos1 and pos2 because this page's exit moves both elements towards y 0.
        if (downBar != null) downBar.Transform.LocalPosition = new Vector3(pos1.X, 0f, 0f);
        if (title != null) title.Transform.LocalPosition = new Vector3(pos2.X, 0f, 0f);
        MoveTo(downBar, pos1.X, pos1.Y, Timing(0.8f, 0.8f, Ease.Linear));
        MoveTo(title?.SceneObject, pos2.X, pos2.Y, Timing(0.8f, 0.5f, Ease.Linear));
        Value(0f, 1f, TextAlphaStep, Timing(1f, 1f, Ease.EaseOutExpo));
    }

    /// <summary>The fight is over: normal speed again, even after the finishing blow's slow motion.</summary>
    public void OnLevelCompleteCall()
    {
        CancelInvoke(nameof(After));
        World.Time.TimeScale = 1f;
        ScaleTo(downBar, 1f, 1f, Timing(0.8f, 0.1f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 1f, 1f, Timing(0.8f, 0.1f, Ease.EaseOutQuint));
        Value(0f, 1f, FillAmountStep, Timing(1f, 0.5f, Ease.Linear));
        // Button 1 is full size after 1 second, button 0 only after 2.5; Button gives null for a
        // missing index and ScaleTo skips it.
        ScaleTo(Button(1), 1f, 1f, Timing(0.5f, 0.5f, Ease.EaseOutQuint));
        ScaleTo(Button(0), 1f, 1f, Timing(2f, 0.5f, Ease.EaseOutQuint));
        MoveFromY(_downBarReturn, downBar, 0f, Timing(0.2f, 1f, Ease.Linear));
        MoveFromY(_titleReturn, title?.SceneObject, 0f, Timing(0.2f, 1f, Ease.Linear));
        Value(0f, 1f, TextAlphaStep, Timing(1f, 1f, Ease.EaseOutExpo));
    }

    public void OnLevelFailCall()
    {
        CancelInvoke(nameof(After));
        ScaleTo(downBar, 1f, 1f, Timing(1.5f, 0.1f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 1f, 1f, Timing(1.5f, 0.1f, Ease.EaseOutQuint));
        // OnEnable leaves the board's scale alone, so it is shrunk here before growing.
        if (bgBoard != null) bgBoard.Transform.LocalScale = Vector3.Zero;
        ScaleTo(bgBoard?.SceneObject, 1f, 1f, Timing(1.2f, 0.5f, Ease.Linear));
        Value(0f, 1f, FillAmountStep, Timing(1.5f, 0.8f, Ease.Linear));
        ScaleTo(Button(0), 1f, 1f, Timing(2.25f, 1f, Ease.EaseOutQuint));
        MoveFromY(_downBarReturn, downBar, 0f, Timing(1f, 0.8f, Ease.Linear));
        MoveFromY(_titleReturn, title?.SceneObject, 0f, Timing(0.5f, 0.8f, Ease.Linear));
    }

    private void CommonEntrance(Pages page)
    {
        BeginEntrance(page);
        ScaleTo(downBar, 1f, 1f, Timing(0.8f, 0.1f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 1f, 1f, Timing(0.8f, 0.1f, Ease.EaseOutQuint));
        Value(0f, 1f, FillAmountStep, Timing(1f, 0.5f, Ease.Linear));
        ScaleButtonsTo(1f, 1f, Timing(0.5f, 1f, Ease.EaseOutQuint));
        // Bar and title jump to y 0 at once but stay shrunk until 0.8 seconds, so only the end of
        // the slide, which lands at 1.2, is seen.
        MoveFromY(_downBarReturn, downBar, 0f, Timing(0.2f, 1f, Ease.Linear));
        MoveFromY(_titleReturn, title?.SceneObject, 0f, Timing(0.2f, 1f, Ease.Linear));
        Value(0f, 1f, TextAlphaStep, Timing(1f, 1f, Ease.EaseOutExpo));
    }

    /// <summary>An entrance overrides an exit still under way, so its pending switch-off is dropped.</summary>
    private void BeginEntrance(Pages page)
    {
        CancelInvoke(nameof(After));
        SetCurrentPage(page);
    }
}
