using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// The UI without a mouse. The ring is every selectable a tap could reach right now (live, interactable, and
/// on top at its centre, so a pop-up's buttons shut out the page under it), in reading order: rows top to
/// bottom, each left to right. Tab, or a pad's d-pad or stick, shows the focus; from then on Tab steps
/// round the ring, the arrows go to the nearest selectable that way, and Enter or Space presses it. Those
/// keys are then the ring's alone that tick, so a page's own shortcut for them does not answer as well. A
/// touch or a click hides the focus again. Whatever holds the keys (a screen over the game) keeps them, and
/// so does a page marked with <see cref="OwnKeyboard"/>.
/// </summary>
internal sealed class FocusRing
{
    /// <summary>Centres closer than this in height share a row.</summary>
    private const float RowTolerance = 24f;

    private static readonly Key[] PadShowKeys =
    [
        Key.Pad1Left, Key.Pad1Right, Key.Pad1Up, Key.Pad1Down, Key.Pad2Left, Key.Pad2Right, Key.Pad2Up, Key.Pad2Down,
        Key.Pad1StickLeft, Key.Pad1StickRight, Key.Pad1StickUp, Key.Pad1StickDown,
        Key.Pad2StickLeft, Key.Pad2StickRight, Key.Pad2StickUp, Key.Pad2StickDown,
    ];

    private readonly List<(Selectable Selectable, Vector2 Centre)> _ring = new();
    private Selectable? _focused;

    public bool Shown { get; private set; }

    public Selectable? Focused => _focused is { IsDestroyed: false } ? _focused : null;

    public void Process(UiSystem ui, InputSystem input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) Shown = false;
        if (input.KeyHolder != null) return;
        if (ui.OwnKeyboards > 0)
        {
            Shown = false;
            return;
        }
        bool show = input.GetKeyDown(Key.Tab) || PadShows(input);
        if (!Shown && !show) return;

        Build(ui);
        if (_ring.Count == 0)
        {
            Shown = false;
            return;
        }
        int at = IndexOf(Focused);
        if (!Shown || at < 0)
        {
            _focused = _ring[at < 0 ? 0 : at].Selectable;
            Shown = true;
            AnswerAll(input);
            return;
        }
        if (Take(input, Key.Tab)) _focused = _ring[(at + 1) % _ring.Count].Selectable;
        else if (Take(input, Key.Left)) Move(at, new Vector2(-1, 0));
        else if (Take(input, Key.Right)) Move(at, new Vector2(1, 0));
        else if (Take(input, Key.Up)) Move(at, new Vector2(0, 1));
        else if (Take(input, Key.Down)) Move(at, new Vector2(0, -1));
        else if (Take(input, Key.Enter) || Take(input, Key.Space)) _ring[at].Selectable.HandleClick();
    }

    /// <summary>The selectables of the ring in its order, as they stand now.</summary>
    public IReadOnlyList<Selectable> Members(UiSystem ui)
    {
        Build(ui);
        return _ring.Select(r => r.Selectable).ToList();
    }

    private static bool PadShows(InputSystem input)
    {
        foreach (var key in PadShowKeys)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    private static bool Take(InputSystem input, Key key)
    {
        if (!input.GetKeyDown(key)) return false;
        input.AnswerKey(key);
        return true;
    }

    // The press that brings the focus up only shows it.
    private static void AnswerAll(InputSystem input)
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Space])
            if (input.GetKeyDown(key)) input.AnswerKey(key);
    }

    /// <summary>The nearest selectable that way, favouring ones straight ahead over ones off to the side.</summary>
    private void Move(int at, Vector2 direction)
    {
        var from = _ring[at].Centre;
        float best = float.MaxValue;
        foreach (var (selectable, centre) in _ring)
        {
            var offset = centre - from;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0.5f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = ahead + 2f * aside;
            if (score >= best) continue;
            best = score;
            _focused = selectable;
        }
    }

    private int IndexOf(Selectable? selectable)
    {
        for (int i = 0; i < _ring.Count; i++)
            if (_ring[i].Selectable == selectable) return i;
        return -1;
    }

    private void Build(UiSystem ui)
    {
        _ring.Clear();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].Transform, ui, isRoot: true);
        _ring.Sort((a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        // Rows: each starts at its highest member and takes those within the tolerance below it.
        for (int start = 0; start < _ring.Count;)
        {
            int end = start + 1;
            while (end < _ring.Count && _ring[start].Centre.Y - _ring[end].Centre.Y < RowTolerance) end++;
            _ring.Sort(start, end - start, Comparer<(Selectable Selectable, Vector2 Centre)>.Create((a, b) => a.Centre.X.CompareTo(b.Centre.X)));
            start = end;
        }
    }

    private void Collect(Transform transform, UiSystem ui, bool isRoot)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy || (!isRoot && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true })) return;
        if (obj.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable())
        {
            var centre = RectTransform.Resolve(transform).CanvasRect.Centre;
            if (UiPointers.SelectableOf(ui.RaycastCanvasPoint(centre)) == selectable && IndexOf(selectable) < 0) _ring.Add((selectable, centre));
        }
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], ui, isRoot: false);
    }
}
