using System.Numerics;

namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// The advertisements drawn over the game: a full-screen poster with a close button, or a rewarded video
/// (an animated poster with a progress bar) whose close button ends it early and forfeits the reward.
/// While one shows it takes every tap and key; Escape or Enter press its close button. It counts real
/// time, so a video plays on while the game is paused. Runs on the main thread.
/// </summary>
public sealed partial class AdScreens : Component, IKeyboardChoice
{
    public static AdScreens? Instance;

    private AdFill? _showing;
    private Action<AdOutcome>? _ended;
    private float _elapsed;

    /// <summary>The advertisement on the screen, or null.</summary>
    public AdFill? Showing => _showing;

    public bool HoldsInput => _showing != null;

    /// <summary>The close button, the one button an advertisement has.</summary>
    public Selectable? KeyboardChoice => _showing != null ? close : null;

    /// <summary>Seconds of real time the advertisement on the screen has shown.</summary>
    public float Elapsed => _elapsed;

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        World.Input.ReleaseKeys(this);
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows <paramref name="fill"/>; <paramref name="ended"/> hears how it ended. One shows at a time: a second ends at once, unseen.</summary>
    public void Show(AdFill fill, Action<AdOutcome> ended)
    {
        if (_showing != null)
        {
            ended(AdOutcome.ClosedEarly);
            return;
        }
        _showing = fill;
        _ended = ended;
        _elapsed = 0f;
        bool video = IsVideo(fill);
        if (poster != null) poster.Sprite = AdPosters.Poster(fill.Creative);
        Set(title, fill.Creative.Title);
        Set(tagline, fill.Creative.Tagline);
        Set(badge, LocalizedText.Of(video ? "Rewarded video" : "Advertisement") + " · " + fill.Network);
        progress?.SetActive(video);
        Animate();
        screen?.SetActive(true);
        World.Input.HoldKeys(this);
        World.Log.Info($"Ads:::: showing {fill.Network} {fill.Kind} \"{fill.Creative.Title}\"");
    }

    /// <summary>The close button: a video not yet at its end pays nothing.</summary>
    public void OnClose()
    {
        if (_showing is not { } fill) return;
        End(IsVideo(fill) && _elapsed < fill.Creative.Seconds ? AdOutcome.ClosedEarly : AdOutcome.Completed);
    }

    protected override void Update()
    {
        if (_showing is not { } fill) return;
        if (World.Input.GetKeyDown(this, Key.Escape) || World.Input.GetKeyDown(this, Key.Enter))
        {
            OnClose();
            return;
        }
        _elapsed += World.Time.RealDeltaTime;
        Animate();
        if (!IsVideo(fill)) return;
        if (fill.EarlyCloseSeconds > 0f && _elapsed >= fill.EarlyCloseSeconds) End(AdOutcome.ClosedEarly);
        else if (_elapsed >= fill.Creative.Seconds) End(AdOutcome.Completed);
    }

    private void End(AdOutcome outcome)
    {
        var fill = _showing!;
        var ended = _ended;
        _showing = null;
        _ended = null;
        screen?.SetActive(false);
        World.Input.ReleaseKeys(this);
        World.Log.Info($"Ads:::: {fill.Network} {fill.Kind} {(outcome == AdOutcome.Completed ? "completed" : "closed early")} after {_elapsed:F1} s");
        ended?.Invoke(outcome);
    }

    // The poster breathes and its spark sweeps across; the video's bar fills with its seconds.
    private void Animate()
    {
        if (_showing is not { } fill) return;
        float t = _elapsed;
        bool video = IsVideo(fill);
        if (titlePlate != null)
        {
            float pulse = video ? 1f + 0.04f * MathF.Sin(t * 4f) : 1f;
            titlePlate.LocalScale = new Vector3(pulse, pulse, 1f);
        }
        if (spark?.SceneObject.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(-700f + (t * 260f % 1400f), 40f * MathF.Sin(t * 1.7f));
        if (!video) return;
        float share = Math.Clamp(t / fill.Creative.Seconds, 0f, 1f);
        if (progressFill != null) progressFill.FillAmount = share;
        Set(timeLeft, MathF.Ceiling(Math.Max(0f, fill.Creative.Seconds - t)) + " s");
    }

    private static bool IsVideo(AdFill fill) => fill.Kind == StandInAdSdk.Rewarded;

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
