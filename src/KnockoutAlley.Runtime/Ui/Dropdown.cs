using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// A choice among strings. A tap opens the list of options below it (above it when there is no room);
/// tapping an option chooses it and closes the list, tapping anywhere else just closes it.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int _value;
    private Text? _captionText;

    public List<string> Options { get; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText
    {
        get => _captionText;
        set
        {
            _captionText = value;
            RefreshShownValue();
        }
    }

    /// <summary>Height of one option row in canvas units; 0 means the dropdown's own height.</summary>
    public float ItemHeight { get; set; }
    public float ItemFontSize { get; set; } = 24f;
    public Color ListColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.95f);
    public Color ItemHighlightColor { get; set; } = new(0.35f, 0.35f, 0.35f, 1f);
    public Color ItemTextColor { get; set; } = Color.White;

    public bool IsExpanded => World.Ui.OpenDropdown == this;

    /// <summary>Index of the chosen option; setting it keeps it within the options and tells listeners.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int clamped = Clamp(value);
            if (clamped == _value) return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped, World.Log, ToString());
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Clamp(value);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption (call after changing the options).</summary>
    public void RefreshShownValue()
    {
        if (_captionText != null) _captionText.Content = _value < Options.Count ? Options[_value] : "";
    }

    public void Show()
    {
        if (IsInteractable() && Options.Count > 0) World.Ui.OpenDropdown = this;
    }

    public void Hide()
    {
        if (IsExpanded) World.Ui.OpenDropdown = null;
    }

    /// <summary>The rectangle of one option row, in canvas units.</summary>
    public UiRect GetItemRect(int index)
    {
        var own = RectTransform.Resolve(Transform).CanvasRect;
        float height = ItemHeight > 0f ? ItemHeight : own.Height;
        bool roomBelow = own.Y - height * Options.Count >= 0f;
        bool roomAbove = own.Y + own.Height + height * Options.Count <= World.Ui.CanvasSize.Y;
        float y = !roomBelow && roomAbove
            ? own.Y + own.Height + height * (Options.Count - 1 - index)
            : own.Y - height * (index + 1);
        return new UiRect(own.X, y, own.Width, height);
    }

    /// <summary>The option row under a canvas point, or -1.</summary>
    internal int ItemAt(Vector2 canvasPoint)
    {
        for (int i = 0; i < Options.Count; i++)
            if (GetItemRect(i).Contains(canvasPoint)) return i;
        return -1;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    internal override void HandleClick()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    protected override void OnDisable() => Hide();

    private int Clamp(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
}
