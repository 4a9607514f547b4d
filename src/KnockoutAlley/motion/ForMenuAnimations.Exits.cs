
/*
 * Plays a page's elements out and schedules After, which deactivates the page. That deactivation
 * runs OnDisable, which cancels leftover tweens and puts the buttons back at full size and in
 * place for the next visit.
 */
namespace KnockoutAlley.Motion;

/// <summary>The exit of each menu page; each ends by switching its page off.</summary>
public sealed partial class ForMenuAnimations
{
    /// <summary>
    /// Outlasts the slowest tween of CommonExit, the buttons, which end at 0.2 + 0.3 = 0.5 seconds.
    /// </summary>
    private const float ExitSeconds = 0.8f;
    private const float MenuExitSeconds = 0.5f;
    private const float UpgradeExitSeconds = 0.25f;

    public void OnMenuPageReverse()
    {
        foreach (var button in buttons) ScaleXTo(button, 0f, Timing(0f, 0.5f, Ease.EaseInBack));
        title?.SceneObject.SetActive(false);
        SwitchOffAfter(MenuExitSeconds);
    }

    public void OnSettingsPageReverse() => CommonExit();
    public void OnStorePageReverse() => CommonExit();
    public void OnThemeSelctionBack() => CommonExit();
    public void OnLevelSelPageReverse() => CommonExit();

    /// <summary>Leaves the buttons and captions as they are: the page is gone a quarter second later.</summary>
    public void OnUpgradePageReverse()
    {
        ScaleTo(downBar, 0f, 0f, Timing(0f, 0.1f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 0f, 0f, Timing(0f, 0.1f, Ease.EaseOutQuint));
        // The switch-off at 0.25 seconds cuts this half-second slide about halfway; the next
        // entrance sets the position afresh from pos1 and pos2.
        MoveYTo(downBar, 0f, Timing(0f, 0.5f, Ease.Linear));
        MoveYTo(title?.SceneObject, 0f, Timing(0f, 0.5f, Ease.Linear));
        Value(1f, 0f, FillAmountStep, Timing(0f, 0.3f, Ease.Linear));
        TriggerBoardClose();
        UpgaradePopUp?.SetActive(false);
        SwitchOffAfter(UpgradeExitSeconds);
    }

    private void CommonExit()
    {
        ScaleTo(downBar, 0f, 0f, Timing(0f, 0.3f, Ease.EaseOutQuint));
        ScaleTo(title?.SceneObject, 0f, 0f, Timing(0f, 0.3f, Ease.EaseOutQuint));
        Value(1f, 0f, FillAmountStep, Timing(0f, 0.3f, Ease.Linear));
        Value(1f, 0f, TextAlphaStep, Timing(0f, 0.3f, Ease.EaseOutExpo));
        TriggerBoardClose();
        SwitchOffAfter(ExitSeconds);
        ScaleButtonsTo(0f, 0f, Timing(0.2f, 0.3f, Ease.EaseOutQuint));
    }
}
