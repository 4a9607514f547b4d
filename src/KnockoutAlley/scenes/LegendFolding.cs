namespace KnockoutAlley.Scenes;

/// <summary>
/// Shows the control legend open through the first fights and folded behind its help key (or H) after
/// them; the legend and its key leave the screen whenever the play area does (result pages, the continue
/// offer).
/// </summary>
public sealed class LegendFolding : Component
{
    /// <summary>While no more than this many levels are open, the player is in his first fights.</summary>
    public const int FirstFightsUpTo = 2;
    public const Key HelpKey = Key.H;

    public SceneObject? keys;
    public SceneObject? touch;
    public SceneObject? helpButton;
    public bool open;

    protected override void Start()
    {
        open = StaticVariables.unlockedLevels <= FirstFightsUpTo;
        Apply();
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(HelpKey)) Toggle();
        Apply();
    }

    public void Toggle() => open = !open;

    private void Apply()
    {
        bool fighting = UiManager.mee?.playAreaUi is not { } area || area.ActiveSelf;
        Show(keys, fighting && open);
        Show(touch, fighting && open);
        Show(helpButton, fighting);
    }

    private static void Show(SceneObject? part, bool shown)
    {
        if (part != null && part.ActiveSelf != shown) part.SetActive(shown);
    }
}
