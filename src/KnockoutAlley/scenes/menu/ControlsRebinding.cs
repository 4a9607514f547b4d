namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The controls page at work: choosing an action's key (a click, a touch or Enter on its focus) waits for
/// the new key, holding the keyboard so neither the menu nor the focus sees it. Escape (a pad's B) while
/// waiting cancels. A key another action holds asks whether to swap the two: yes (Enter, Y) swaps them,
/// no (Escape, N) keeps both as they were. Every change is saved and in force at once.
/// </summary>
public sealed class ControlsRebinding : Component
{
    public const string Hint = "Choose an action, then press its new key: a letter or an arrow.";
    public const string AskKey = "Press a key for:";
    public const string CancelHint = "Escape cancels.";
    public const string TakenBy = "is already the key for";
    public const string SwapQuestion = "Swap the two keys?";
    public const string Waiting = "…";

    /// <summary>Each slot's key button caption, in the order of <see cref="FightKeys.Slots"/>.</summary>
    public Text?[] keyLabels = [];
    public Text? prompt;
    public SceneObject? question;
    public Text? questionText;
    /// <summary>The slot waiting for its new key; -1 when none is.</summary>
    public int listening = -1;
    /// <summary>While the swap question is up: the key pressed for <see cref="listening"/>.</summary>
    public Key offered = Key.None;

    /// <summary>The keys the settings hold, one a slot.</summary>
    public static Key[] Keys => FightKeys.Resolve(PlayerSettings.Current.keys, null);

    protected override void OnEnable()
    {
        Refresh();
        PlayerSettings.Changed += Refresh;
    }

    protected override void OnDisable()
    {
        PlayerSettings.Changed -= Refresh;
        Stop();
    }

    /// <summary>Waits for the new key of <paramref name="slot"/>; another slot chosen meanwhile takes its place.</summary>
    public void Listen(int slot)
    {
        if (offered != Key.None) return;
        listening = slot;
        World.Input.HoldKeys(this);
        Refresh();
        if (prompt != null)
            prompt.Content = $"{LocalizedText.Of(AskKey)} {LocalizedText.Of(FightKeys.Slots[slot].Name)}  ·  {LocalizedText.Of(CancelHint)}";
    }

    public void ResetKeys()
    {
        Stop();
        PlayerSettings.Change(s => s.keys = new(FightKeys.Map(FightKeys.Defaults)));
    }

    /// <summary>The swap question's answer: yes swaps the two keys, no keeps both as they were.</summary>
    public void Answer(bool swap)
    {
        if (listening < 0 || offered == Key.None) return;
        if (swap) Bind(FightKeys.Swapped(Keys, listening, offered));
        Stop();
    }

    protected override void Update()
    {
        // The press that chose the action (Enter or Space on its focus, a pad's A) cannot be bound, so it is never taken as the new key.
        if (listening < 0) return;
        if (offered != Key.None)
        {
            if (Down(Key.Enter) || Down(Key.Y)) Answer(true);
            else if (Down(Key.Escape) || Down(Key.N)) Answer(false);
            return;
        }
        if (Down(Key.Escape))
        {
            Stop();
            return;
        }
        for (var key = Key.None; key <= Key.Z; key++)
            if (FightKeys.Bindable(key) && Down(key))
            {
                Take(key);
                return;
            }
    }

    private void Take(Key key)
    {
        var keys = Keys;
        int holder = Array.IndexOf(keys, key);
        if (holder < 0 || holder == listening)
        {
            if (holder < 0) Bind(FightKeys.Swapped(keys, listening, key));
            Stop();
            return;
        }
        offered = key;
        question?.SetActive(true);
        if (questionText != null)
            questionText.Content = $"{FightKeys.Caption(key)} {LocalizedText.Of(TakenBy)} {LocalizedText.Of(FightKeys.Slots[holder].Name)}. {LocalizedText.Of(SwapQuestion)}";
    }

    private static void Bind(Key[] keys) => PlayerSettings.Change(s => s.keys = new(FightKeys.Map(keys)));

    private void Stop()
    {
        if (listening >= 0) World.Input.ReleaseKeys(this);
        listening = -1;
        offered = Key.None;
        question?.SetActive(false);
        Refresh();
    }

    private bool Down(Key key) => World.Input.GetKeyDown(this, key);

    private void Refresh()
    {
        var keys = Keys;
        for (int i = 0; i < keyLabels.Length && i < keys.Length; i++)
            if (keyLabels[i] is { } label) LocalizedText.Show(label, i == listening ? Waiting : FightKeys.Caption(keys[i]));
        if (prompt != null && listening < 0) LocalizedText.Show(prompt, Hint);
    }
}
