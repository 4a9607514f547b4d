using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Where one UI element sits: its layout rectangle in its parent's units, and how those units map to canvas
/// units once the local scales of the element and its ancestors (each about its own pivot) are applied.
/// </summary>
internal readonly struct UiSpace
{
    private readonly UiRect _layout;
    private readonly Vector2 _origin;
    private readonly Vector2 _scale;

    private UiSpace(UiRect layout, Vector2 origin, Vector2 scale)
    {
        _layout = layout;
        _origin = origin;
        _scale = scale;
    }

    public static UiSpace Root(Vector2 canvasSize) => new(new UiRect(0, 0, canvasSize.X, canvasSize.Y), Vector2.Zero, Vector2.One);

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
        return new UiSpace(new UiRect(min.X, min.Y, size.X, size.Y), _origin + _scale * (pivotPoint * (Vector2.One - scale)), _scale * scale);
    }
}
