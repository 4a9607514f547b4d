/*
 * Turns the tick's touches into presses, clicks and hover on widgets. Process first retires old
 * records, then Handle raycasts each touch and moves its Pointer record through the phases, and
 * finally UpdateHover looks under the mouse. A record whose touch has ended stays until the next
 * Process, so IsOverUi and BeganOnUi still answer for the finger on the tick it lifts, while
 * IsPressing already ignores it. Clicks and dropdown choices run inside Handle, before the
 * remaining touches are looked at.
 */
namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// What each finger is doing to the UI: which selectable it pressed, whether it is still over it, and
/// whether it is over the UI at all. A click is a finger going down and coming up over the same widget.
/// </summary>
internal sealed class UiPointers
{
    private sealed class Pointer
    {
        public int FingerId;
        public Selectable? Pressed;
        /// <summary>
        /// Goes false when the finger slides off and true again when it returns; Pressed itself is
        /// kept, so coming back still allows the click.
        /// </summary>
        public bool OverPressed;
        public bool OverUi;
        /// <summary>
        /// Written only in the Began phase, so dragging on or off the UI later does not change it.
        /// </summary>
        public bool BeganOnUi;
        public bool PressedDropdownList;
        /// <summary>
        /// The option under the finger at the press; negative when there was none.
        /// </summary>
        public int DropdownItem;
        public bool Finished;
    }

    private readonly List<Pointer> _pointers = new();
    /// <summary>
    /// Retired records for reuse; Add must reset every field, or a new touch inherits the state of
    /// an old one.
    /// </summary>
    private readonly Stack<Pointer> _spare = new();

    public Selectable? Hovered { get; private set; }
    public int HoveredDropdownItem { get; private set; } = -1;

    public void Process(UiSystem ui, InputSystem input)
    {
        // Must run first: a finger id that ended last tick and begins again now then gets a fresh
        // record.
        Retire(input);
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++) Handle(ui, touches[i]);
        UpdateHover(ui, input);
    }

    public bool IsOverUi(int fingerId) => Find(fingerId) is { OverUi: true };

    public bool BeganOnUi(int fingerId) => Find(fingerId) is { BeganOnUi: true };

    public bool IsPressing(Selectable selectable)
    {
        foreach (var pointer in _pointers)
            if (pointer.Pressed == selectable && pointer.OverPressed && !pointer.Finished) return true;
        return false;
    }

    private void Handle(UiSystem ui, Touch touch)
    {
        // A touch first seen after its Began phase gets a blank record with nothing pressed, so
        // lifting it clicks nothing.
        var pointer = Find(touch.FingerId) ?? Add(touch.FingerId);
        var point = ui.ScreenToCanvas(touch.Position);
        var hit = ui.RaycastCanvasPoint(point);
        var dropdown = ui.OpenDropdown;
        // While a list is open every touch counts as over the UI, even where the raycast hits
        // nothing.
        pointer.OverUi = hit != null || dropdown != null;
        if (touch.Phase == TouchPhase.Began) pointer.BeganOnUi = pointer.OverUi;
        var under = SelectableOf(hit);

        switch (touch.Phase)
        {
            case TouchPhase.Began when dropdown != null:
                // An open list covers the screen: the tap picks an option or just closes the list.
                pointer.PressedDropdownList = true;
                pointer.DropdownItem = dropdown.ItemAt(point);
                if (pointer.DropdownItem < 0) dropdown.Hide();
                break;
            case TouchPhase.Began:
                pointer.Pressed = under != null && under.IsInteractable() ? under : null;
                // Pressing empty space or a locked widget clears the selection.
                ui.CurrentSelected = pointer.Pressed?.SceneObject;
                pointer.OverPressed = pointer.Pressed != null;
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                pointer.OverPressed = pointer.Pressed != null && under == pointer.Pressed;
                break;
            case TouchPhase.Ended:
                // Set before the click runs, so a listener that asks whether the widget is pressed
                // gets false for this finger.
                pointer.Finished = true;
                if (pointer.PressedDropdownList)
                {
                    // Pressing option 2 and lifting over option 3 chooses nothing and leaves the
                    // list open.
                    if (dropdown != null && pointer.DropdownItem >= 0 && dropdown.ItemAt(point) == pointer.DropdownItem)
                        dropdown.Choose(pointer.DropdownItem);
                }
                else if (pointer.Pressed != null && under == pointer.Pressed && under.IsInteractable())
                {
                    // Interactability was checked again at the lift because the widget may have
                    // been locked since the press.
                    under.HandleClick();
                }
                break;
            case TouchPhase.Canceled:
                pointer.Finished = true;
                break;
        }
    }

    private void UpdateHover(UiSystem ui, InputSystem input)
    {
        // Cleared up front, so the early returns leave no stale hover behind.
        Hovered = null;
        HoveredDropdownItem = -1;
        if (input.HoverPosition is not { } hover) return;
        var point = ui.ScreenToCanvas(hover);
        if (ui.OpenDropdown is { } dropdown)
        {
            // An open list takes the hover for itself, and widgets under it are not highlighted.
            HoveredDropdownItem = dropdown.ItemAt(point);
            return;
        }
        var under = SelectableOf(ui.RaycastCanvasPoint(point));
        if (under != null && under.IsInteractable()) Hovered = under;
    }

    /// <summary>The selectable a tap on this graphic belongs to: on its object or the nearest above it.</summary>
    internal static Selectable? SelectableOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var selectable = t.SceneObject.GetComponent<Selectable>();
            // A disabled selectable is passed over and the climb goes on; an enabled one that is
            // merely not interactable is returned, so it shields the widgets above it.
            if (selectable != null && selectable.IsActiveAndEnabled) return selectable;
        }
        return null;
    }

    /// <summary>Drops pointers whose touch ended last tick or is gone.</summary>
    private void Retire(InputSystem input)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var pointer = _pointers[i];
            // A touch can vanish without an Ended phase, so its presence is checked as well.
            if (!pointer.Finished && HasTouch(input, pointer.FingerId)) continue;
            _pointers.RemoveAt(i);
            _spare.Push(pointer);
        }
    }

    private static bool HasTouch(InputSystem input, int fingerId)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return true;
        return false;
    }

    private Pointer Add(int fingerId)
    {
        var pointer = _spare.Count > 0 ? _spare.Pop() : new Pointer();
        pointer.FingerId = fingerId;
        pointer.Pressed = null;
        pointer.OverPressed = false;
        pointer.OverUi = false;
        pointer.BeganOnUi = false;
        pointer.PressedDropdownList = false;
        pointer.DropdownItem = -1;
        pointer.Finished = false;
        _pointers.Add(pointer);
        return pointer;
    }

    private Pointer? Find(int fingerId)
    {
        foreach (var pointer in _pointers)
            if (pointer.FingerId == fingerId) return pointer;
        return null;
    }
}
