namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Marks a page that answers Tab, the arrows and Enter itself, with a marker of its own: while it is
/// active the UI's focus ring stays out of the way.
/// </summary>
public sealed class OwnKeyboard : Component
{
    protected override void OnEnable() => World.Ui.OwnKeyboards++;

    protected override void OnDisable() => World.Ui.OwnKeyboards--;
}
