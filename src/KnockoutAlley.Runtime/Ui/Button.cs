namespace KnockoutAlley.Runtime.Ui;

public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks the button as a tap would, if it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke(World.Log, ToString());
    }

    internal override void HandleClick() => Click();
}
