using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// The staged entrance and exit of one page: the title pops in, the strip behind it fills, the bottom bar
/// slides home, the buttons unfold and the captions fade in; an exit runs the other way and switches the
/// page off at its end. Callers switch the page on, then call <see cref="PlayAnimations"/>.
/// </summary>
public sealed partial class ForMenuAnimations : Component
{
    public Pages _page;
    public Image? title;
    /// <summary>The strip behind the title; its fill amount runs up on entrance.</summary>
    public Image? titleBG;
    /// <summary>The background board; its animator closes it on the trigger "Reverse".</summary>
    public Image? bgBoard;
    public SceneObject?[] buttons = [];
    public Text?[] texts = [];
    public SceneObject? downBar;
    /// <summary>Each button's anchored position, taken when the page is switched on.</summary>
    public Vector3[] pos = [];
    /// <summary>Home of <see cref="downBar"/> on the upgrades and theme-selection pages.</summary>
    public Vector2 pos1;
    /// <summary>Home of <see cref="title"/> on the upgrades and theme-selection pages.</summary>
    public Vector2 pos2;
    /// <summary>Entrances of the upgrades page since its pop-up last showed, for the whole run of the game.</summary>
    public static int UpgradePageCount;
    public SceneObject? UpgaradePopUp;

    private static readonly Vector3 FoldedButton = new(0f, 1f, 0f);

    protected override void OnEnable()
    {
        pos = new Vector3[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] is { } button) pos[i] = button.Transform.LocalPosition with { Z = 0f };
        if (titleBG != null) titleBG.FillAmount = 0f;
        if (downBar != null) downBar.Transform.LocalScale = Vector3.Zero;
        if (title != null) title.Transform.LocalScale = Vector3.Zero;
        foreach (var button in buttons)
            if (button != null) button.Transform.LocalScale = FoldedButton;
        if (_page is Pages.Upgrades or Pages.ThemeSelection && pos1.Y == 0f)
        {
            if (downBar != null) pos1 = AnchoredPosition(downBar);
            if (title != null) pos2 = AnchoredPosition(title.SceneObject);
        }
    }

    protected override void OnDisable()
    {
        StopMotion();
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button) continue;
            button.Transform.LocalScale = Vector3.One;
            if (i < pos.Length)
                button.Transform.LocalPosition = button.Transform.LocalPosition with { X = pos[i].X, Y = pos[i].Y };
        }
        SetTextAlpha(0f);
    }

    protected override void Start()
    {
        SetTextAlpha(0f);
        PluginManager.Instance?.RequestRewardedVideoAd();
    }

    /// <summary>Plays the page's entrance, or with <paramref name="reverse"/> its exit.</summary>
    public void PlayAnimations(bool reverse)
    {
        switch (_page)
        {
            case Pages.Menu: if (reverse) OnMenuPageReverse(); else OnMenuPageCall(); break;
            case Pages.Settings: if (reverse) OnSettingsPageReverse(); else OnSettingsPageCall(); break;
            case Pages.Upgrades: if (reverse) OnUpgradePageReverse(); else OnUpgradePageCall(); break;
            case Pages.ThemeSelection: if (reverse) OnThemeSelctionBack(); else OnThemeSelctionCall(); break;
            case Pages.LevlSelection: if (reverse) OnLevelSelPageReverse(); else OnLevelSelPageCall(); break;
            case Pages.Store: if (reverse) OnStorePageReverse(); else OnStorePageCall(); break;
            // The result pages have no exit of their own; the scene changes under them.
            case Pages.levelComplete: OnLevelCompleteCall(); break;
            case Pages.levelFail: OnLevelFailCall(); break;
        }
    }

    public void FillAmount(float value)
    {
        if (titleBG != null) titleBG.FillAmount = value;
    }

    /// <summary>Fades every caption, each keeping its own colour.</summary>
    public void ChangeAlphaVal(float value) => SetTextAlpha(value);

    public void ChangeAlphaVal1(float value)
    {
        if (title != null) title.Color = new Color(1f, 1f, 1f, value);
    }

    /// <summary>Switches the page off once its exit has played.</summary>
    public void After() => SceneObject.SetActive(false);

    private void SetTextAlpha(float alpha)
    {
        foreach (var text in texts)
            if (text != null) text.Alpha = alpha;
    }

    private static Vector2 AnchoredPosition(SceneObject element)
        => new(element.Transform.LocalPosition.X, element.Transform.LocalPosition.Y);
}
