namespace KnockoutAlley.Platform;

/// <summary>
/// What the device plugin draws over the game: toasts, the spinner, alert dialogs (with a text field for a
/// code), the exit page, share sheets and store pages. While any of them but a toast shows, it takes every
/// tap (a dimmed backdrop) and every key (<see cref="InputSystem.HoldKeys"/>). Keys: Left, Right and Tab
/// move between buttons, Enter presses the marked one, Escape is the dialog's negative answer and closes a
/// sheet or a store page; over the exit page Escape stays the game's Back key. Runs on the main thread.
/// </summary>
public sealed partial class DeviceScreens : Component, IKeyboardChoice
{
    public const float ToastSeconds = 2f;
    public const int MaxTypedLength = 32;

    public static DeviceScreens? Instance;

    private readonly Queue<string> _toasts = new();
    private float _toastShown;
    private Action<bool, string?>? _dialogAnswer;
    private Action<string>? _webViewAnswer;
    private Action<bool>? _shareAnswer;
    private string[] _webViewActions = [];
    private int _focus;

    public string? ShowingToast => toast is { ActiveSelf: true } ? toastText?.Content : null;
    public bool SpinnerShown => spinner is { ActiveSelf: true };
    public bool DialogShown => dialog is { ActiveSelf: true };
    public bool WebViewShown => webView is { ActiveSelf: true };
    public bool ShareSheetShown => shareSheet is { ActiveSelf: true };
    public bool StorePageShown => storePage is { ActiveSelf: true };

    /// <summary>What has been typed into the dialog's text field.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Whether something modal is showing, and so holds the game's input.</summary>
    public bool HoldsInput => SpinnerShown || DialogShown || WebViewShown || ShareSheetShown || StorePageShown;

    /// <summary>
    /// The device's Back key as the game sees it: the plain key, or Escape over the exit page, which the page
    /// leaves to the game (Back hides it).
    /// </summary>
    public static bool BackPressed(World world)
    {
        if (world.Input.BackPressed) return true;
        return Instance is { } screens && screens.Top() == Layer.WebView && world.Input.GetKeyDown(screens, Key.Escape);
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        World.Platform.Addresses.StorePageRequested += ShowStorePage;
    }

    protected override void OnDisable()
    {
        World.Platform.Addresses.StorePageRequested -= ShowStorePage;
        World.Input.ReleaseKeys(this);
        if (Instance == this) Instance = null;
    }

    public void ShowToast(string message)
    {
        World.Log.Info("Toast:::: " + message);
        _toasts.Enqueue(message);
        if (!(toast?.ActiveSelf ?? false)) NextToast();
    }

    public void ShowSpinner(string title, string message)
    {
        Set(spinnerTitle, title);
        Set(spinnerMessage, message);
        Open(spinner);
    }

    public void HideSpinner() => Close(spinner);

    public void ShowDialog(string title, string message, string positive, string negative, bool textField, Action<bool, string?> answered)
    {
        _dialogAnswer = answered;
        Set(dialogTitle, title);
        Set(dialogMessage, message);
        Set(dialogYesCaption, positive);
        Set(dialogNoCaption, negative);
        TypedText = "";
        dialogField?.SetActive(textField);
        ShowTyped();
        _focus = 1;
        Open(dialog);
    }

    /// <summary>Shows the loaded exit page, or, when it did not load, a page saying so whose one button stays.</summary>
    public void ShowWebView(ExitPageDocument? page, string? problem, Action<string> answered)
    {
        _webViewAnswer = answered;
        var document = page ?? new ExitPageDocument("Web page not available", "The page could not be loaded: " + (problem ?? "unknown reason") + ".",
            [new ExitPageButton("Back", "no")]);
        Set(webViewTitle, document.title);
        Set(webViewMessage, document.message);
        _webViewActions = document.buttons.Select(b => b.action).ToArray();
        for (int i = 0; i < webViewButtons.Length; i++)
        {
            bool used = i < document.buttons.Count;
            webViewButtons[i].SceneObject.SetActive(used);
            if (used) Set(webViewCaptions[i], document.buttons[i].label);
        }
        LayOutWebViewButtons(document.buttons.Count);
        // Enter alone should never leave the game: the keyboard starts on the button that stays, if any.
        _focus = Math.Max(0, Array.IndexOf(_webViewActions, "no"));
        Open(webView);
    }

    public void HideWebView() => Close(webView);

    /// <summary>
    /// An app's share sheet, or with no app the system chooser, which copied the text to the clipboard.
    /// <paramref name="answered"/> hears whether the share was posted (true) or closed.
    /// </summary>
    public void ShowShareSheet(string? appName, string text, Action<bool>? answered = null)
    {
        _shareAnswer = answered;
        Set(shareTitle, appName == null ? "Share" : LocalizedText.Of("Share to ") + appName);
        Set(shareText, text);
        Set(shareNote, appName == null ? "Link copied to the clipboard" : "");
        sharePost?.SceneObject.SetActive(appName != null);
        Set(shareCloseCaption, appName == null ? "OK" : "Cancel");
        if (shareClose?.SceneObject.GetComponent<RectTransform>() is { } close)
            close.AnchoredPosition = close.AnchoredPosition with { X = appName == null ? 0f : -130f };
        // The keyboard starts on "Post" when there is one to share to.
        _focus = appName == null ? 0 : 1;
        Open(shareSheet);
    }

    public void ShowStorePage(StorePageRequest request)
    {
        bool thisGame = request.Kind == StorePageKind.App && request.Value == World.Platform.Device.PackageId;
        Set(storeTitle, request.Kind == StorePageKind.Publisher ? LocalizedText.Of("Games by ") + request.Value : thisGame ? World.Platform.Device.ProductName : request.Value);
        Set(storeDetail, request.Kind == StorePageKind.Publisher ? "Publisher page" : request.Value);
        _focus = 0;
        bool leaving = !StorePageShown;
        Open(storePage);
        // The store is another app: the game goes to the background until its page is closed.
        if (leaving) World.NotifyPause(true);
    }

    public void OnDialogYes() => AnswerDialog(true);
    public void OnDialogNo() => AnswerDialog(false);

    public void OnWebViewButton(int index)
    {
        if (index < 0 || index >= _webViewActions.Length) return;
        _webViewAnswer?.Invoke(_webViewActions[index]);
    }

    public void OnSharePost() => CloseShareSheet(true);
    public void OnShareClose() => CloseShareSheet(false);

    public void OnStoreClose()
    {
        if (!StorePageShown) return;
        Close(storePage);
        World.NotifyPause(false);
    }

    protected override void Update()
    {
        AdvanceToast();
        AnimateSpinner();
        ReadKeys();
    }

    private void AnswerDialog(bool positive)
    {
        if (!DialogShown) return;
        var answer = _dialogAnswer;
        _dialogAnswer = null;
        string? typed = dialogField is { ActiveSelf: true } ? TypedText : null;
        Close(dialog);
        answer?.Invoke(positive, typed);
    }

    private void CloseShareSheet(bool posted)
    {
        if (!ShareSheetShown) return;
        var answer = _shareAnswer;
        _shareAnswer = null;
        Close(shareSheet);
        answer?.Invoke(posted);
    }

    private void NextToast()
    {
        if (_toasts.Count == 0)
        {
            toast?.SetActive(false);
            return;
        }
        Set(toastText, _toasts.Dequeue());
        _toastShown = 0f;
        toast?.SetActive(true);
    }

    // Real time: a toast shown while the game is paused still goes away.
    private void AdvanceToast()
    {
        if (toast is not { ActiveSelf: true }) return;
        _toastShown += World.Time.RealDeltaTime;
        if (_toastShown >= ToastSeconds) NextToast();
    }

    private void AnimateSpinner()
    {
        if (!SpinnerShown || spinnerRing == null) return;
        float t = World.Time.RealTime % 1.2f / 1.2f;
        spinnerRing.FillClockwise = t < 0.5f;
        spinnerRing.FillAmount = t < 0.5f ? t * 2f : 2f - t * 2f;
    }

    private void Open(SceneObject? screen)
    {
        screen?.SetActive(true);
        RefreshHold();
    }

    private void Close(SceneObject? screen)
    {
        screen?.SetActive(false);
        RefreshHold();
    }

    private void RefreshHold()
    {
        blocker?.SetActive(HoldsInput);
        if (HoldsInput) World.Input.HoldKeys(this);
        else World.Input.ReleaseKeys(this);
    }

    // The page's buttons share one row, centred whatever their number.
    private void LayOutWebViewButtons(int count)
    {
        const float Spacing = 210f;
        for (int i = 0; i < count && i < webViewButtons.Length; i++)
            if (webViewButtons[i].SceneObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (count - 1) / 2f) * Spacing, -180f);
    }

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = LocalizedText.Of(content);
    }
}
