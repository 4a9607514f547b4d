using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Layout of a UI element within its parent's rectangle (the canvas rectangle at the top). The anchored
/// position lives in the object's Transform.LocalPosition (x, y) and the scale in Transform.LocalScale, so
/// move and scale tweens act on UI elements directly. An object under a canvas without one fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>The most this element grows by the player's UI scale (<see cref="UiSystem.UiScale"/>), for one that would crowd its neighbours.</summary>
    public float MaxUiScale { get; set; } = UiSystem.MaxUiScale;

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Fills the parent's rectangle, inset by nothing.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>This element's rectangle in canvas units (bottom-left origin, y up).</summary>
    public UiRect GetCanvasRect() => Resolve(Transform).CanvasRect;

    /// <summary>This element's rectangle in window pixels (top-left origin, y down), as the painter takes it.</summary>
    public ScreenRect GetScreenRect() => World.Ui.CanvasToScreen(GetCanvasRect());

    internal static UiSpace Resolve(Transform transform)
    {
        var parent = transform.Parent;
        if (parent == null || transform.SceneObject.GetComponent<Canvas>() != null)
            return UiSpace.Root(transform.SceneObject.World.Ui);
        return Resolve(parent).Child(transform, transform.SceneObject.GetComponent<RectTransform>());
    }
}
