namespace KnockoutAlley.Platform;

/// <summary>The screens from the keyboard: only the top-most modal screen answers.</summary>
public sealed partial class DeviceScreens
{
    // The marked button shows in full colour and the others a shade darker, so the keyboard's choice is plain before Enter.
    private static readonly Color Unmarked = new(0.72f, 0.72f, 0.72f);

    private enum Layer { None, WebView, Spinner, Dialog, ShareSheet, StorePage }

    /// <summary>
    /// Tested from front to back: with a dialog over the exit page the result is Dialog, and the
    /// page gets no keys until the dialog closes.
    /// </summary>
    private Layer Top() =>
        StorePageShown ? Layer.StorePage
        : ShareSheetShown ? Layer.ShareSheet
        : DialogShown ? Layer.Dialog
        : SpinnerShown ? Layer.Spinner
        : WebViewShown ? Layer.WebView
        : Layer.None;

    private void ReadKeys()
    {
        var layer = Top();
        if (layer is Layer.None or Layer.Spinner) return;
        var input = World.Input;
        if (layer == Layer.Dialog && dialogField is { ActiveSelf: true }) Type(input);

        var buttons = FocusableButtons(layer);
        if (buttons.Count > 0)
        {
            if (Down(Key.Left)) Focus(buttons, _focus - 1);
            if (Down(Key.Right) || Down(Key.Tab)) Focus(buttons, _focus + 1);
            ShowFocus(buttons);
        }
        if (Down(Key.Enter) && buttons.Count > 0)
        {
            // A screen opened behind this one also sets _focus, so it can exceed this list: 2 with
            // two buttons is clamped to 1.
            buttons[Math.Clamp(_focus, 0, buttons.Count - 1)].Click();
            return;
        }
        if (!Down(Key.Escape)) return;
        switch (layer)
        {
            case Layer.Dialog: OnDialogNo(); break;
            case Layer.ShareSheet: OnShareClose(); break;
            case Layer.StorePage: OnStoreClose(); break;
                // Over the exit page Escape is the game's Back key (see BackPressed).
        }
    }

    /// <summary>The marked button of the top-most screen; null under the spinner or with none showing.</summary>
    public Selectable? KeyboardChoice
    {
        get
        {
            var buttons = FocusableButtons(Top());
            return buttons.Count == 0 ? null : buttons[Math.Clamp(_focus, 0, buttons.Count - 1)];
        }
    }

    private bool Down(Key key) => World.Input.GetKeyDown(this, key);

    // Space types a space into the code field, so there Enter alone confirms.
    private void Type(InputSystem input)
    {
        var text = TypedText;
        if (Down(Key.Backspace) && text.Length > 0) text = text[..^1];
        foreach (char c in input.TypedText)
            if (text.Length < MaxTypedLength) text += c;
        if (text == TypedText) return;
        TypedText = text;
        ShowTyped();
    }

    private void ShowTyped()
    {
        if (dialogFieldText != null) dialogFieldText.Content = TypedText + "_";
    }

    /// <summary>A screen's buttons as they stand in its row, left to right.</summary>
    private List<Button> FocusableButtons(Layer layer)
    {
        var list = new List<Button>(4);
        void Add(Button? b)
        {
            if (b != null && b.SceneObject.ActiveSelf) list.Add(b);
        }
        switch (layer)
        {
            case Layer.Dialog: Add(dialogNo); Add(dialogYes); break;
            case Layer.WebView: foreach (var b in webViewButtons) Add(b); break;
            case Layer.ShareSheet: Add(shareClose); Add(sharePost); break;
            case Layer.StorePage: Add(storeClose); break;
        }
        return list;
    }

    /// <summary>
    /// Wraps both ways: with 3 buttons, -1 becomes (-1 + 3) % 3 = 2 and 3 becomes 0. The addition
    /// is needed because % keeps a negative sign. The list must not be empty, which ReadKeys checks
    /// first.
    /// </summary>
    private void Focus(List<Button> buttons, int index) => _focus = (index % buttons.Count + buttons.Count) % buttons.Count;

    private void ShowFocus(List<Button> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].NormalColor = buttons[i].HighlightedColor = i == _focus ? Color.White : Unmarked;
    }
}
