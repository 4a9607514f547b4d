namespace KnockoutAlley.Scenes;

/// <summary>
/// Shows the control legend open through the first fights and folded behind its help key (or its key on
/// the keyboard) after them; the legend and its key leave the screen whenever the play area does (result
/// pages, the continue offer). The gamepad's line shows only while a pad is plugged in.
/// </summary>
public sealed class LegendFolding : Component
{
    /// <summary>While no more than this many levels are open, the player is in his first fights.</summary>
    public const int FirstFightsUpTo = 2;

    public SceneObject? keys;
    public SceneObject? touch;
    public SceneObject? pad;
    public SceneObject? helpButton;
    public Text? keyColumn;
    /// <summary>The keys the key column was written for.</summary>
    public string shownKeys = "";
    public bool open;

    protected override void Start()
    {
        open = StaticVariables.unlockedLevels <= FirstFightsUpTo;
        Apply();
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(FightKeys.Of(FightKeys.HelpSlot))) Toggle();
        Apply();
    }

    public void Toggle() => open = !open;

    private void Apply()
    {
        bool fighting = UiManager.mee?.playAreaUi is not { } area || area.ActiveSelf;
        Show(keys, fighting && open);
        Show(touch, fighting && open);
        Show(pad, fighting && open && PadPresence.Any);
        Show(helpButton, fighting);
        if (keyColumn != null && shownKeys != FightKeys.fightKeys)
        {
            shownKeys = FightKeys.fightKeys;
            LocalizedText.Show(keyColumn, ControlsLegend.KeysColumn(FightKeys.Current));
        }
    }

    private static void Show(SceneObject? part, bool shown)
    {
        if (part != null && part.ActiveSelf != shown) part.SetActive(shown);
    }
}
