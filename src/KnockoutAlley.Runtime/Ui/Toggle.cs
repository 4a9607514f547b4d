/*
 * Holds an on/off state, keeps an optional checkmark's Enabled in step with it, and raises
 * OnValueChanged when IsOn really changes, whether a tap or code sets it.
 */
namespace KnockoutAlley.Runtime.Ui;

/// <summary>An on/off switch; a tap flips it. Its checkmark graphic is shown only while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            // Runs after the state and checkmark are updated, so a listener reading IsOn sees the
            // new value.
            OnValueChanged.Invoke(value, World.Log, ToString());
        }
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    internal override void HandleClick()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    private void ShowCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }
}
