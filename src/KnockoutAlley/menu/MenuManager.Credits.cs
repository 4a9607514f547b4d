/*
 * Runs the credits as one guarded cycle: a click fades them in, and a delayed call fades them out
 * and accepts clicks again.
 */
namespace KnockoutAlley.Menu;

/// <summary>The credits fade in over the settings artwork and back out a moment later.</summary>
public sealed partial class MenuManager
{
    public const float CreditFadeSeconds = 0.5f;
    /// <summary>
    /// Counted from the click, so it includes the 0.5 second fade-in and leaves about 1 second at
    /// full opacity.
    /// </summary>
    public const float CreditsShownSeconds = 1.5f;

    private Action<float>? _fadeSettingPage;

    public void OnCreditsClick()
    {
        if (creditClicked) return;
        creditClicked = true;
        FadeCredits(0f, 1f);
        Invoke(nameof(tweenOver), CreditsShownSeconds);
    }

    /// <summary>0 shows the settings artwork, 1 the credits.</summary>
    public void FadeSettingPage(float value)
    {
        if (settignImage != null) settignImage.Color = new Color(1f, 1f, 1f, 1f - value);
        if (CreditText != null) CreditText.Color = new Color(1f, 1f, 1f, value);
    }

    public void tweenOver()
    {
        FadeCredits(1f, 0f);
        creditClicked = false;
    }

    private void FadeCredits(float from, float to)
    {
        // Created on first use and kept, so later fades allocate no new delegate.
        _fadeSettingPage ??= FadeSettingPage;
        World.Tweens.Value(from, to, _fadeSettingPage, TweenOptions.Over(CreditFadeSeconds, Ease.Linear), owner: this, id: nameof(FadeSettingPage));
    }
}
