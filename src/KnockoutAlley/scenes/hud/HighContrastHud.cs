using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The HUD in high contrast while the setting is on: every text bright on a solid dark backing, the soft
/// drop shadows gone, and thick bright outlines round the health and score bars and every button. Switching
/// it off puts each text back as it was built.
/// </summary>
public sealed class HighContrastHud : Component
{
    public const string FrameName = "HighContrastFrame";
    public const float FrameThickness = 4f;
    public static readonly Color Backing = new(0.02f, 0.02f, 0.05f, 1f);
    public static readonly Color Bright = Color.White;
    public static readonly Color BrightGold = Color.Hex("#FFE14D");

    /// <summary>The bars that get an outline beside the buttons.</summary>
    public Image?[] bars = [];

    private readonly Dictionary<Text, Color> _built = [];
    private readonly List<SceneObject> _frames = [];
    private bool _applied;

    protected override void OnEnable() => PlayerSettings.Changed += Apply;

    protected override void OnDisable() => PlayerSettings.Changed -= Apply;

    protected override void Start() => Apply();

    private void Apply()
    {
        bool on = PlayerSettings.fightHighContrast;
        if (on == _applied) return;
        _applied = on;
        if (on && _frames.Count == 0) BuildFrames();
        foreach (var frame in _frames) frame.SetActive(on);
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (on)
            {
                _built.TryAdd(text, text.Color);
                Brighten(text);
            }
            else if (_built.TryGetValue(text, out var colour))
            {
                text.Color = colour with { A = text.Color.A };
                text.Backing = Color.Clear;
            }
        }
    }

    private static void Brighten(Text text)
    {
        var built = text.Color;
        // A drop shadow would only smear the edge of the backing.
        if (built.R + built.G + built.B < 0.3f && built.A < 0.9f && text.SceneObject.Name.EndsWith("Shadow", StringComparison.Ordinal))
        {
            text.Color = built with { A = 0f };
            return;
        }
        bool golden = built.R > 0.8f && built.G > 0.5f && built.B < 0.45f;
        text.Color = (golden ? BrightGold : Bright) with { A = built.A };
        text.Backing = Backing;
    }

    private void BuildFrames()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true)) _frames.Add(Frame(button.Transform));
        foreach (var bar in bars)
            if (bar != null) _frames.Add(Frame(bar.Transform));
    }

    /// <summary>Four bright strips along the inside of the element's edges, over its content; taps pass through.</summary>
    private SceneObject Frame(Transform around)
    {
        var frame = World.CreateObject(FrameName, around);
        frame.AddComponent<RectTransform>().Stretch();
        Strip(frame.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, FrameThickness), new Vector2(0.5f, 1f));
        Strip(frame.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, FrameThickness), new Vector2(0.5f, 0f));
        Strip(frame.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(FrameThickness, 0f), new Vector2(0f, 0.5f));
        Strip(frame.Transform, new Vector2(1f, 0f), Vector2.One, new Vector2(FrameThickness, 0f), new Vector2(1f, 0.5f));
        frame.SetActive(false);
        return frame;
    }

    private void Strip(Transform frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var strip = World.CreateObject("Edge", frame);
        var rect = strip.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        var image = strip.AddComponent<Image>();
        image.Color = BrightGold;
        image.RaycastTarget = false;
    }
}
