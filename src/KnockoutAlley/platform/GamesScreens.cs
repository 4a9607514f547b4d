using System.Globalization;

namespace KnockoutAlley.Platform;

/// <summary>
/// What the games service draws over the game: the sign-in dialog of a first sign-in (a display name and
/// a password), the achievements (locked and unlocked, with progress) and the leaderboard (the top ten and
/// the player's own rank). While one shows it takes every tap and key. In the dialog Tab goes round the two
/// fields and the two buttons in their reading order (Up and Down step between the rows, Left and Right
/// between the buttons), typing goes into the chosen field, Enter signs in (or cancels, on "Cancel") and
/// Escape cancels; Enter or Escape closes the other two. Main thread only.
/// </summary>
public sealed partial class GamesScreens : Component, IKeyboardChoice
{
    private const int NameChoice = 0, PasswordChoice = 1, CancelChoice = 2, ConfirmChoice = 3;

    public const int MaxNameLength = 20;
    public const int MaxPasswordLength = 64;

    public static GamesScreens? Instance;

    public static readonly Color Locked = Color.Hex("#D9D4CB");
    public static readonly Color Unlocked = Color.Hex("#FFF1C7");
    public static readonly Color OwnLine = Color.Hex("#FFE08A");
    public static readonly Color OtherLine = Color.Hex("#ECE7DE");
    public static readonly Color Progress = Color.Hex("#1F7A5C");

    private Action<string?, string?>? _signInAnswer;
    private bool _typingPassword;
    /// <summary>The sign-in dialog's keyboard choice: a field (typed into) or a button.</summary>
    private int _choice;

    public bool SignInShown => signIn is { ActiveSelf: true };
    public bool AchievementsShown => achievements is { ActiveSelf: true };
    public bool LeaderboardShown => leaderboard is { ActiveSelf: true };
    public bool HoldsInput => SignInShown || AchievementsShown || LeaderboardShown;

    public string TypedName { get; private set; } = "";
    public string TypedPassword { get; private set; } = "";

    /// <summary>What the achievements screen shows, or showed last.</summary>
    public IReadOnlyList<AchievementView> ShownAchievements { get; private set; } = [];

    public LeaderboardView? ShownLeaderboard { get; private set; }

    public Selectable? KeyboardChoice =>
        SignInShown ? _choice switch { NameChoice => nameButton, PasswordChoice => passwordButton, CancelChoice => signInCancel, _ => signInConfirm }
        : AchievementsShown ? achievementsClose
        : LeaderboardShown ? leaderboardClose
        : null;

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        World.Input.ReleaseKeys(this);
        if (Instance == this) Instance = null;
    }

    /// <summary>Asks for a display name and password; the answer is both, or two nulls when the player cancels.</summary>
    public void ShowSignIn(string? problem, Action<string?, string?> answered)
    {
        _signInAnswer = answered;
        Set(signInProblem, LocalizedText.Of(problem ?? ""));
        TypedPassword = "";
        Focus(password: TypedName.Length > 0);
        Open(signIn);
    }

    public void ShowAchievements(IReadOnlyList<AchievementView> list)
    {
        ShownAchievements = list;
        for (int i = 0; i < achievementRows.Length; i++)
        {
            var row = achievementRows[i];
            row.Root.SetActive(i < list.Count);
            if (i >= list.Count) continue;
            var a = list[i];
            row.Plate.Color = a.Unlocked ? Unlocked : Locked;
            row.Badge.Sprite = GamesScreensBuilder.Badge(a.Unlocked);
            row.Name.Content = a.Name;
            row.Description.Content = a.Description;
            row.Bar.FillAmount = (float)Math.Clamp(a.Percent / 100.0, 0.0, 1.0);
            row.Percent.Color = a.Unlocked || a.Percent > 0 ? Progress : GamesScreensBuilder.Quiet;
            row.Percent.Content = LocalizedText.Of(a.Unlocked ? "Unlocked" : a.Percent > 0 ? Whole(a.Percent) + "%" : "Locked");
        }
        Set(achievementsSummary, LocalizedText.Of($"{list.Count(a => a.Unlocked)} of {list.Count} unlocked"));
        Open(achievements);
    }

    public void ShowLeaderboard(LeaderboardView view)
    {
        ShownLeaderboard = view;
        Set(leaderboardTitle, LocalizedText.Of("Leaderboard:") + " " + view.Name);
        for (int i = 0; i < leaderboardLines.Length; i++)
        {
            var line = leaderboardLines[i];
            line.Root.SetActive(i < view.Top.Count);
            if (i >= view.Top.Count) continue;
            var row = view.Top[i];
            line.Plate.Color = row.Own ? OwnLine : OtherLine;
            line.Rank.Content = "#" + row.Rank.ToString(CultureInfo.InvariantCulture);
            line.Name.Content = row.DisplayName;
            line.Difficulty.Content = LocalizedText.Of(row.Difficulty);
            line.Score.Content = row.Score.ToString("N0", CultureInfo.InvariantCulture);
        }
        Set(leaderboardOwn, LocalizedText.Of(view.OwnRank is long rank
            ? $"Your rank: #{rank.ToString(CultureInfo.InvariantCulture)}, best score {view.OwnScore!.Value.ToString("N0", CultureInfo.InvariantCulture)}"
            : view.Top.Count == 0 ? "No scores yet: win a fight to be the first." : "You have no score yet: win a fight to get one."));
        Open(leaderboard);
    }

    public void OnSignInConfirm()
    {
        if (!SignInShown) return;
        if (TypedName.Trim().Length == 0 || TypedPassword.Length == 0)
        {
            Set(signInProblem, LocalizedText.Of(TypedName.Trim().Length == 0 ? "Choose a display name." : "Enter a password."));
            Focus(password: TypedName.Trim().Length > 0);
            return;
        }
        Answer(TypedName.Trim(), TypedPassword);
    }

    public void OnSignInCancel()
    {
        if (SignInShown) Answer(null, null);
    }

    public void OnNameField() => Focus(password: false);
    public void OnPasswordField() => Focus(password: true);
    public void OnAchievementsClose() => Close(achievements);
    public void OnLeaderboardClose() => Close(leaderboard);

    protected override void Update()
    {
        if (SignInShown) ReadSignInKeys();
        else if (AchievementsShown && (Down(Key.Escape) || Down(Key.Enter))) OnAchievementsClose();
        else if (LeaderboardShown && (Down(Key.Escape) || Down(Key.Enter))) OnLeaderboardClose();
    }

    private void ReadSignInKeys()
    {
        if (Down(Key.Escape))
        {
            OnSignInCancel();
            return;
        }
        if (Down(Key.Tab)) Choose((_choice + 1) % 4);
        // Down from the password goes to "Sign in", the row's default.
        else if (Down(Key.Down)) Choose(_choice switch { NameChoice => PasswordChoice, PasswordChoice => ConfirmChoice, var same => same });
        else if (Down(Key.Up)) Choose(_choice >= CancelChoice ? PasswordChoice : NameChoice);
        else if (_choice >= CancelChoice && Down(Key.Left)) Choose(CancelChoice);
        else if (_choice >= CancelChoice && Down(Key.Right)) Choose(ConfirmChoice);
        if (Down(Key.Enter))
        {
            if (_choice == CancelChoice) OnSignInCancel();
            else OnSignInConfirm();
            return;
        }
        if (_choice >= CancelChoice) return;
        var text = _typingPassword ? TypedPassword : TypedName;
        int limit = _typingPassword ? MaxPasswordLength : MaxNameLength;
        if (Down(Key.Backspace) && text.Length > 0) text = text[..^1];
        foreach (char c in World.Input.TypedText)
            if (text.Length < limit) text += c;
        if (_typingPassword) TypedPassword = text;
        else TypedName = text;
        ShowFields();
    }

    private void Answer(string? name, string? password)
    {
        var answer = _signInAnswer;
        _signInAnswer = null;
        TypedPassword = "";
        Close(signIn);
        answer?.Invoke(name, password);
    }

    private void Focus(bool password) => Choose(password ? PasswordChoice : NameChoice);

    private void Choose(int choice)
    {
        _choice = choice;
        if (choice < CancelChoice) _typingPassword = choice == PasswordChoice;
        ShowFields();
    }

    // The field being typed into carries the cursor and the accent edge; the password shows as dots.
    private void ShowFields()
    {
        bool typing = _choice < CancelChoice;
        Set(nameText, TypedName + (typing && !_typingPassword ? "_" : ""));
        Set(passwordText, new string('*', TypedPassword.Length) + (typing && _typingPassword ? "_" : ""));
        if (nameField != null) nameField.Color = typing && !_typingPassword ? Color.White : GamesScreensBuilder.Idle;
        if (passwordField != null) passwordField.Color = typing && _typingPassword ? Color.White : GamesScreensBuilder.Idle;
    }

    private bool Down(Key key) => World.Input.GetKeyDown(this, key);

    private void Open(SceneObject? screen)
    {
        screen?.SetActive(true);
        Refresh();
    }

    private void Close(SceneObject? screen)
    {
        screen?.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        blocker?.SetActive(HoldsInput);
        if (HoldsInput) World.Input.HoldKeys(this);
        else World.Input.ReleaseKeys(this);
    }

    private static string Whole(double percent) => Math.Floor(percent).ToString(CultureInfo.InvariantCulture);

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
