using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// The UI's event system and drawing. Every canvas covers the screen at the reference size scaled to it;
/// taps go to the top-most raycast target under them (later siblings and higher sort orders on top), and
/// clicks run during <see cref="ProcessInput"/>, inside the tick.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly UiPointers _pointers = new();
    private readonly FocusRing _focus = new();
    [MachineLocal] private int _nextSequence;
    private SceneObject? _selected;
    private Dropdown? _openDropdown;

    internal UiSystem(World world) => _world = world;

    /// <summary>The size the UI is laid out for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 scales with the screen's width alone, 1 with its height alone; between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = _world.Input.ScreenSize;
            var reference = ReferenceResolution;
            if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
            float logWidth = MathF.Log2(screen.X / reference.X);
            float logHeight = MathF.Log2(screen.Y / reference.Y);
            return MathF.Pow(2f, GameMath.Lerp(logWidth, logHeight, MatchWidthOrHeight));
        }
    }

    /// <summary>
    /// The player's UI scale, 1 to 1.5: the outermost elements anchored at a point grow by it about their
    /// anchors, each as far as it still fits the screen.
    /// </summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsFinite(value) ? Math.Clamp(value, 1f, MaxUiScale) : 1f;
    }

    public const float MaxUiScale = 1.5f;
    private float _uiScale = 1f;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 CanvasSize => _world.Input.ScreenSize / ScaleFactor;

    /// <summary>The selectable last pressed; a press on empty space clears it.</summary>
    public SceneObject? CurrentSelected
    {
        get => _selected is { IsDestroyed: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>The dropdown whose list is showing, if any.</summary>
    public Dropdown? OpenDropdown
    {
        get => _openDropdown is { IsActiveAndEnabled: true } ? _openDropdown : null;
        internal set => _openDropdown = value;
    }

    /// <summary>Enabled canvases, lowest sort order first (equal orders in the order they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Whether this tick's touch of that finger is over a raycast target (or an open dropdown list).</summary>
    public bool IsPointerOverUI(int fingerId) => _pointers.IsOverUi(fingerId);

    /// <summary>
    /// Whether this finger's touch began over a raycast target (or an open dropdown list): the UI took it,
    /// from that press until the finger lifts, wherever it moves.
    /// </summary>
    public bool IsTouchTakenByUI(int fingerId) => _pointers.BeganOnUi(fingerId);

    public Vector2 ScreenToCanvas(Vector2 screenPosition) => screenPosition / ScaleFactor;

    /// <summary>Canvas units (bottom-left origin) to window pixels (top-left origin), as the painter takes them.</summary>
    public ScreenRect CanvasToScreen(UiRect rect)
    {
        float s = ScaleFactor;
        return new ScreenRect(rect.X * s, _world.Input.ScreenSize.Y - (rect.Y + rect.Height) * s, rect.Width * s, rect.Height * s);
    }

    /// <summary>The top-most raycast target under a screen point (bottom-left origin), or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition) => RaycastCanvasPoint(ScreenToCanvas(screenPosition));

    internal Graphic? RaycastCanvasPoint(Vector2 canvasPoint)
    {
        var canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = UiTreeWalk.Raycast(canvases[i], canvasPoint, this);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void ProcessInput()
    {
        _pointers.Process(this, _world.Input);
        _focus.Process(this, _world.Input);
    }

    /// <summary>Active pages that answer their keys themselves (see <see cref="OwnKeyboard"/>).</summary>
    internal int OwnKeyboards { get; set; }

    /// <summary>The selectable the keys' focus is on while it shows; null while it is hidden.</summary>
    public Selectable? Focused => _focus.Shown ? _focus.Focused : null;

    /// <summary>
    /// What Enter presses now: the choice of the screen holding the keys when it keeps one (see
    /// <see cref="IKeyboardChoice"/>), otherwise the ring's focus while it shows.
    /// </summary>
    public Selectable? KeyboardChoice => _world.Input.KeyHolder is IKeyboardChoice screen ? screen.KeyboardChoice : Focused;

    /// <summary>The selectables the focus steps through now, in its order (see <see cref="FocusRing"/>).</summary>
    public IReadOnlyList<Selectable> FocusRingMembers() => _focus.Members(this);

    private static readonly Color FocusColour = new(1f, 0.84f, 0.2f);

    /// <summary>Draws every canvas, lowest sort order first, then an open dropdown list over them all.</summary>
    public void Draw(IUiPainter painter)
    {
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++) UiTreeWalk.Draw(canvases[i], painter, this);
        if (OpenDropdown is { } dropdown) DropdownListPainter.Draw(dropdown, _pointers.HoveredDropdownItem, painter, this);
        if (KeyboardChoice is { IsActiveAndEnabled: true } focused) DrawFocus(painter, CanvasToScreen(RectTransform.Resolve(focused.Transform).CanvasRect));
    }

    private void DrawFocus(IUiPainter painter, ScreenRect r)
    {
        float w = MathF.Max(3f, 4f * ScaleFactor);
        painter.FillRect(new ScreenRect(r.X - w, r.Y - w, r.Width + 2 * w, w), FocusColour);
        painter.FillRect(new ScreenRect(r.X - w, r.Y + r.Height, r.Width + 2 * w, w), FocusColour);
        painter.FillRect(new ScreenRect(r.X - w, r.Y, w, r.Height), FocusColour);
        painter.FillRect(new ScreenRect(r.X + r.Width, r.Y, w, r.Height), FocusColour);
    }

    /// <summary>
    /// Centre of the active, interactable selectable (button, toggle or dropdown) with this object name, in
    /// screen pixels (bottom-left origin, y up). With several, the one drawn on top.
    /// </summary>
    public bool TryGetButtonCentre(string objectName, out Vector2 screenPosition)
    {
        Selectable? found = null;
        var canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0 && found == null; i--) found = FindTopSelectable(canvases[i].Transform, objectName, isRoot: true);
        screenPosition = found == null ? default : RectTransform.Resolve(found.Transform).CanvasRect.Centre * ScaleFactor;
        return found != null;
    }

    internal bool IsPressed(Selectable selectable) => _pointers.IsPressing(selectable);
    internal bool IsHovered(Selectable selectable) => _pointers.Hovered == selectable;

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Sequence = _nextSequence++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private static Selectable? FindTopSelectable(Transform transform, string name, bool isRoot)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy || (!isRoot && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true })) return null;
        var children = transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var found = FindTopSelectable(children[i], name, isRoot: false);
            if (found != null) return found;
        }
        if (obj.Name != name) return null;
        var selectable = obj.GetComponent<Selectable>();
        return selectable != null && selectable.IsInteractable() ? selectable : null;
    }

    // Sort orders may change at any time; an insertion sort of an almost sorted list is cheap and allocates nothing.
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], canvas) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private static int Compare(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
}
