namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// A screen that holds the keys (<see cref="InputSystem.HoldKeys"/>) and keeps its own keyboard choice
/// instead of the UI's focus ring: the button Enter presses on it now, framed as the ring's focus is.
/// </summary>
public interface IKeyboardChoice
{
    /// <summary>The chosen button while the screen shows; null when it shows none.</summary>
    Selectable? KeyboardChoice { get; }
}
