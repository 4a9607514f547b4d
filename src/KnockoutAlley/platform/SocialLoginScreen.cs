namespace KnockoutAlley.Platform;

/// <summary>
/// The social kits' login dialog, drawn over the game: the network's bar, the user name (offered from the
/// settings, editable from the keyboard), "Cancel" and "Log in". While it shows it takes every tap and key:
/// typing edits the name, Enter presses the marked button, Escape cancels, Left and Right mark the button
/// that way and Tab the other one.
/// Runs on the main thread.
/// </summary>
public sealed class SocialLoginScreen : Component, IKeyboardChoice
{
    public static SocialLoginScreen? Instance;

    public SceneObject? dialog;
    public Image? bar;
    public Text? title, message, nameText, problem;
    public Button? confirm, cancel;

    private Action<string?>? _answer;
    private int _focus = 1;

    public bool Shown => dialog is { ActiveSelf: true };

    public Selectable? KeyboardChoice => Shown ? (_focus == 1 ? confirm : cancel) : null;

    /// <summary>The user name as it stands in the field.</summary>
    public string UserName { get; private set; } = "";

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        World.Input.ReleaseKeys(this);
        if (Instance == this) Instance = null;
    }

    /// <summary>Asks for a login; the answer is the user name, or null when the player cancels. A dialog already open is cancelled.</summary>
    public void Show(string network, Color colour, string offeredName, Action<string?> answered)
    {
        if (Shown) Answer(null);
        _answer = answered;
        if (bar != null) bar.Color = colour;
        Set(title, LocalizedText.Of("Log in with") + " " + network);
        Set(message, $"{World.Platform.Device.ProductName} would like to use your {network} account.");
        Set(problem, "");
        UserName = offeredName;
        ShowName();
        _focus = 1;
        dialog?.SetActive(true);
        World.Input.HoldKeys(this);
    }

    public void OnConfirm()
    {
        if (!Shown) return;
        if (!SocialKitSettings.IsUserName(UserName))
        {
            Set(problem, LocalizedText.Of("Enter a user name of letters and digits"));
            return;
        }
        Answer(UserName);
    }

    public void OnCancel()
    {
        if (Shown) Answer(null);
    }

    protected override void Update()
    {
        if (!Shown) return;
        Type();
        // "Cancel" stands left of "Log in": the arrows go that way, Tab goes round.
        if (Down(Key.Left)) _focus = 0;
        else if (Down(Key.Right)) _focus = 1;
        else if (Down(Key.Tab)) _focus = 1 - _focus;
        if (cancel != null) cancel.NormalColor = cancel.HighlightedColor = _focus == 0 ? Color.White : new Color(0.72f, 0.72f, 0.72f);
        if (confirm != null) confirm.NormalColor = confirm.HighlightedColor = _focus == 1 ? Color.White : new Color(0.72f, 0.72f, 0.72f);
        if (Down(Key.Enter))
        {
            if (_focus == 1) OnConfirm();
            else OnCancel();
        }
        else if (Down(Key.Escape)) OnCancel();
    }

    private void Answer(string? name)
    {
        var answer = _answer;
        _answer = null;
        dialog?.SetActive(false);
        World.Input.ReleaseKeys(this);
        answer?.Invoke(name);
    }

    private void Type()
    {
        var text = UserName;
        if (Down(Key.Backspace) && text.Length > 0) text = text[..^1];
        foreach (char c in World.Input.TypedText)
            if (text.Length < SocialKitSettings.MaxUserNameLength) text += c;
        if (text == UserName) return;
        UserName = text;
        ShowName();
    }

    private void ShowName() => Set(nameText, UserName + "_");

    private bool Down(Key key) => World.Input.GetKeyDown(this, key);

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
