using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Where one UI element sits: its layout rectangle in its parent's units, and how those units map to canvas
/// units once the local scales of the element and its ancestors (each about its own pivot) are applied.
/// The player's UI scale (<see cref="UiSystem.UiScale"/>) enlarges the outermost elements of some size
/// anchored at a point (under the canvas, stretched parents or empty holders only) about that anchor point,
/// each only as far as it still fits inside the canvas, so a corner's panel grows out of its corner and stays on screen.
/// </summary>
internal readonly struct UiSpace
{
    private readonly UiRect _layout;
    private readonly Vector2 _origin;
    private readonly Vector2 _scale;
    /// <summary>The UI scale still to apply below this element: 1 once an ancestor took it.</summary>
    private readonly float _uiScale;
    private readonly Vector2 _canvas;

    private UiSpace(UiRect layout, Vector2 origin, Vector2 scale, float uiScale, Vector2 canvas)
    {
        _layout = layout;
        _origin = origin;
        _scale = scale;
        _uiScale = uiScale;
        _canvas = canvas;
    }

    public static UiSpace Root(UiSystem ui)
    {
        var size = ui.CanvasSize;
        return new(new UiRect(0, 0, size.X, size.Y), Vector2.Zero, Vector2.One, ui.UiScale, size);
    }

    public UiRect CanvasRect => UiRect.FromCorners(_origin + _scale * _layout.Min, _origin + _scale * _layout.Max);

    /// <summary>
    /// How many canvas units one unit of text size is: the smaller of the two scales, so a caption squeezed
    /// along one axis (a button unfolding) shrinks with its box instead of wrapping at full size.
    /// </summary>
    public float TextScale => MathF.Min(MathF.Abs(_scale.X), MathF.Abs(_scale.Y));

    /// <summary>The space of a child laid out inside this element's rectangle.</summary>
    public UiSpace Child(Transform transform, RectTransform? rect)
    {
        var anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        var anchorMax = rect?.AnchorMax ?? Vector2.One;
        var pivot = rect?.Pivot ?? new Vector2(0.5f);
        var sizeDelta = rect?.SizeDelta ?? Vector2.Zero;
        var local = transform.LocalPosition;
        var localScale = transform.LocalScale;
        var anchoredPosition = new Vector2(local.X, local.Y);
        var scale = new Vector2(localScale.X, localScale.Y);

        var cornerMin = _layout.Min + anchorMin * _layout.Size;
        var cornerMax = _layout.Min + anchorMax * _layout.Size;
        var size = cornerMax - cornerMin + sizeDelta;
        var pivotPoint = cornerMin + (cornerMax - cornerMin) * pivot + anchoredPosition;
        var min = pivotPoint - size * pivot;
        var layout = new UiRect(min.X, min.Y, size.X, size.Y);
        var origin = _origin + _scale * (pivotPoint * (Vector2.One - scale));
        var total = _scale * scale;
        // A stretched element, or an empty holder of others, leaves the scale to what it holds.
        if (_uiScale == 1f || anchorMin != anchorMax || size.X * size.Y == 0f) return new UiSpace(layout, origin, total, _uiScale, _canvas);

        // This element takes the UI scale, about its anchor point, for itself and everything under it.
        var anchor = _origin + _scale * cornerMin;
        var at = new UiSpace(layout, origin, total, 1f, _canvas).CanvasRect;
        float grow = MathF.Max(1f, MathF.Min(MathF.Min(_uiScale, rect!.MaxUiScale), Room(at, anchor, _canvas)));
        return new UiSpace(layout, anchor * (1f - grow) + grow * origin, grow * total, 1f, _canvas);
    }

    /// <summary>How far <paramref name="rect"/> can grow about <paramref name="anchor"/> before an edge leaves the canvas.</summary>
    private static float Room(UiRect rect, Vector2 anchor, Vector2 canvas)
    {
        float room = float.MaxValue;
        if (rect.Min.X < anchor.X) room = MathF.Min(room, anchor.X / (anchor.X - rect.Min.X));
        if (rect.Min.Y < anchor.Y) room = MathF.Min(room, anchor.Y / (anchor.Y - rect.Min.Y));
        if (rect.Max.X > anchor.X) room = MathF.Min(room, (canvas.X - anchor.X) / (rect.Max.X - anchor.X));
        if (rect.Max.Y > anchor.Y) room = MathF.Min(room, (canvas.Y - anchor.Y) / (rect.Max.Y - anchor.Y));
        return room;
    }
}
