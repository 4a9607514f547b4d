namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// A widget that reacts to taps: it tints its target graphic for its state (normal, highlighted under the
/// mouse, pressed, disabled) and is clicked when a finger goes down and comes up over it.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;
    private Graphic? _defaultTarget;

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted for the state; by default the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintedBy == this) _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value != null) value.TintedBy = this;
        }
    }

    internal Graphic? ResolvedTarget
    {
        get
        {
            if (_targetGraphic != null) return _targetGraphic;
            if (_defaultTarget is not { IsDestroyed: false }) _defaultTarget = SceneObject.GetComponent<Graphic>();
            return _defaultTarget;
        }
    }

    /// <summary>Live, switched on, and not locked by a canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.Interactable) return false;
        }
        return true;
    }

    internal Color CurrentTint
    {
        get
        {
            if (!IsInteractable()) return DisabledColor;
            if (World.Ui.IsPressed(this)) return PressedColor;
            if (World.Ui.IsHovered(this)) return HighlightedColor;
            return NormalColor;
        }
    }

    /// <summary>A finger went down and came up over this widget.</summary>
    internal abstract void HandleClick();
}
