namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The main menu's widget motion over its page entrance: the first time the page shows, its text buttons
/// fly in from the screen's right edge one after another as they unfold, and the coin balance pops in
/// after them. Later entrances only unfold the buttons, as the page's own entrance does.
/// </summary>
public static class MainMenuMotion
{
    // The page's buttons unfold from 2 s on; the slides start with them, a little apart.
    private const float FirstSlideDelay = 2f;
    private const float SlideGap = 0.08f;
    private const float SlideSeconds = 0.6f;
    // From the page's centre to beyond the screen's right edge.
    private const float SlideDistance = 700f;
    private const float BadgeDelay = 2.6f;
    private const float BadgeSeconds = 0.5f;

    /// <summary>Sliders for buttons centred on the page (their home is its middle) and a pop for the badge.</summary>
    public static void Add(IReadOnlyList<Button> centredButtons, SceneObject coinBadge)
    {
        for (int i = 0; i < centredButtons.Count; i++)
        {
            var slide = Mover(centredButtons[i].SceneObject, MoveUiBaseCanvas.EffectType.right, FirstSlideDelay + SlideGap * i, SlideSeconds, Ease.EaseOutCubic);
            slide.addValue = SlideDistance;
        }
        Mover(coinBadge, MoveUiBaseCanvas.EffectType.scale, BadgeDelay, BadgeSeconds, Ease.EaseOutBack);
    }

    private static MoveUiBaseCanvas Mover(SceneObject widget, MoveUiBaseCanvas.EffectType effect, float delay, float seconds, Ease ease)
    {
        var mover = widget.AddComponent<MoveUiBaseCanvas>();
        mover.effect = effect;
        mover.directPlay = true;
        mover.delay = delay;
        mover.time = seconds;
        mover.effectType = ease;
        return mover;
    }
}
