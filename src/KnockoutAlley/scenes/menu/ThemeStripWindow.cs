namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Shows only the theme card the strip has brought to the page's centre: the UI draws no clip, so the
/// cards beside it fade out as they slide away, and only the card at rest in view takes taps.
/// </summary>
public sealed class ThemeStripWindow : Component
{
    public CanvasGroup?[] cards = [];
    public float step = ThemeSelectionPage.CardStep;

    /// <summary>How far off centre a card still counts as at rest in view.</summary>
    public const float InViewSlack = 1f;

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        float strip = Transform.LocalPosition.X;
        float fadeDistance = step * 0.5f;
        for (int i = 0; i < cards.Length; i++)
        {
            if (cards[i] is not { } card) continue;
            float offset = MathF.Abs(strip + step * i);
            card.Alpha = 1f - MathF.Min(1f, offset / fadeDistance);
            bool inView = offset <= InViewSlack;
            card.Interactable = inView;
            card.BlocksRaycasts = inView;
        }
    }
}
