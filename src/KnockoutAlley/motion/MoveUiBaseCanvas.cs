using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// Moves one widget in and out: it slides from off its place, fades, fills like a clock hand or pops in
/// on <see cref="Call"/>, and leaves the same way on <see cref="Reverse"/>. Home and start are worked
/// out once, when it starts, so every later entrance and exit runs between the same two places.
///
/// Home is kept in local coordinates, measured from the middle of a parent as large as the root canvas:
/// a widget laid against the left edge is W/2 further left there than its anchored position says. Moves
/// take the same shift off again, so an edge-laid widget always comes home to where it was laid out.
/// </summary>
public sealed partial class MoveUiBaseCanvas : Component
{
    public enum EffectType
    {
        left = 0,
        right = 1,
        up = 2,
        down = 3,
        alphaFade = 4,
        /// <summary>No motion at all.</summary>
        directPlay = 5,
        scale = 6,
        clockRadius = 7,
    }

    private const float DefaultCanvasWidth = 1280f;
    private const float DefaultCanvasHeight = 800f;

    public EffectType effect;
    /// <summary>Play the entrance as soon as the widget starts.</summary>
    public bool directPlay;
    /// <summary>Seconds of the entrance and of every exit but the scale's; 0 means 1.</summary>
    public float time;
    /// <summary>Seconds of the scale's exit.</summary>
    public float revTime = 1f;
    public float delay;
    public float revdelay;
    public float _valX;
    public float _valY;
    /// <summary>Ease of the entrance, and of every exit but the scale's.</summary>
    public Ease effectType = Easing.Default;
    /// <summary>Ease of the scale's exit.</summary>
    public Ease revEffectType = Easing.Default;
    /// <summary>Looping of the moves and of the fade or fill.</summary>
    public TweenLoop loopType;
    /// <summary>Pixels off its home the widget starts.</summary>
    public float addValue;
    public bool xDir;
    public bool yDir;
    public bool leftAnchor;
    public bool rightAnchor;
    public bool upAnchor;
    public bool downAnchor;
    public RectTransform? _thisTrans;
    public float yDividedValue;
    public float xDividedValue;
    /// <summary>The root of the widget's UI tree.</summary>
    public RectTransform? _parent;
    /// <summary>Where the widget starts, as an anchored position.</summary>
    public Vector3 temp;
    public Image? _img;

    // What home's local coordinates add to the anchored position on each axis.
    private Vector2 _localShift;

    protected override void Awake() => _parent = Transform.Root.SceneObject.GetComponent<RectTransform>();

    protected override void Start()
    {
        if (effect is EffectType.alphaFade or EffectType.clockRadius) _img = GetComponent<Image>();
        _thisTrans = GetComponent<RectTransform>();
        var root = RootSize();
        yDividedValue = root.Y == 0f ? DefaultCanvasHeight : root.Y;
        xDividedValue = root.X == 0f ? DefaultCanvasWidth : root.X;
        xDir = effect is EffectType.left or EffectType.right;
        yDir = effect is EffectType.up or EffectType.down;
        if (time == 0f) time = 1f;
        temp = Transform.LocalPosition with { Z = 0f };
        AnchorsFromPivot();
        FindHome();
        OffsetStart();
        Transform.LocalPosition = Transform.LocalPosition with { X = temp.X, Y = temp.Y };
        if (directPlay) Call();
    }

    /// <summary>
    /// The root of a UI tree is laid out as the whole canvas, with or without a layout rectangle of its
    /// own; a widget outside any canvas has no size to go by.
    /// </summary>
    private Vector2 RootSize()
    {
        if (_parent != null) return _parent.GetCanvasRect().Size;
        return Transform.Root.SceneObject.GetComponent<Canvas>() != null ? World.Ui.CanvasSize : Vector2.Zero;
    }

    /// <summary>A pivot on an edge says which edge the widget is laid against; other pivots keep the scene's flags.</summary>
    private void AnchorsFromPivot()
    {
        var pivot = _thisTrans?.Pivot ?? new Vector2(0.5f);
        if (pivot.X == 1f) (rightAnchor, leftAnchor) = (true, false);
        else if (pivot.X == 0f) (leftAnchor, rightAnchor) = (true, false);
        if (pivot.Y == 0f) (downAnchor, upAnchor) = (true, false);
        else if (pivot.Y == 1f) (upAnchor, downAnchor) = (true, false);
    }

    /// <summary>When both flags of an axis are set, the later one wins.</summary>
    private void FindHome()
    {
        float halfWidth = xDividedValue / 2f;
        float halfHeight = yDividedValue / 2f;
        _localShift = Vector2.Zero;
        if (leftAnchor) SetHomeX(temp.X - halfWidth);
        if (rightAnchor) SetHomeX(temp.X + halfWidth);
        if (downAnchor) SetHomeY(temp.Y - halfHeight);
        if (upAnchor) SetHomeY(temp.Y + halfHeight);
    }

    private void SetHomeX(float local)
    {
        _valX = local;
        _localShift.X = local - temp.X;
    }

    private void SetHomeY(float local)
    {
        _valY = local;
        _localShift.Y = local - temp.Y;
    }

    /// <summary>Right and up turn addValue round, so each exit leaves towards the side it came from.</summary>
    private void OffsetStart()
    {
        switch (effect)
        {
            case EffectType.left: temp.X -= addValue; break;
            case EffectType.right: temp.X += addValue; addValue = -addValue; break;
            case EffectType.up: temp.Y += addValue; addValue = -addValue; break;
            case EffectType.down: temp.Y -= addValue; break;
            case EffectType.alphaFade: if (_img != null) _img.Color = new Color(1f, 1f, 1f, 0f); break;
            case EffectType.clockRadius: if (_img != null) _img.FillAmount = 0f; break;
            case EffectType.scale: Transform.LocalScale = Vector3.Zero; break;
        }
    }
}
