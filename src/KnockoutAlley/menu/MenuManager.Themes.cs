namespace KnockoutAlley.Menu;

/// <summary>
/// Theme selection: a strip of four cards <see cref="CardSpacing"/> apart, of which the card of theme t is in
/// view at x = −CardSpacing × t. A theme unlocks with its first level.
/// </summary>
public sealed partial class MenuManager
{
    public const int ThemeCount = 4;
    public const float CardSpacing = 700f;
    public const float StripSlideSeconds = 0.5f;
    public const float LockPopSeconds = 0.5f;
    public const float LockShownSeconds = 2f;
    public const float LockShrinkSeconds = 0.2f;

    private static int LevelsPerTheme => LevelsManager.LevelsPerTheme;

    /// <summary>Main menu → theme selection, on the theme that holds the highest unlocked level.</summary>
    public void OnPlayClick()
    {
        ApplyThemeLocks();
        StaticVariables.selectedLevel = StaticVariables.unlockedLevels - 1;
        displayingTheme = StaticVariables.selectedLevel / LevelsPerTheme;
        PlayExit(menuPage);
        themeSelctionPage?.SceneObject.SetActive(true);
        lastVal = StripX(displayingTheme);
        PlaceStrip(lastVal);
        themeSelctionPage?.PlayAnimations(false);
        target = playBtnTarget;
        SetInteractable(preTheme, displayingTheme != 0);
        SetInteractable(nextTheme, displayingTheme != ThemeCount - 1);
    }

    /// <summary>Readies the theme page without animation, for a player coming back from a fight.</summary>
    public void DirectToLevelSel()
    {
        ApplyThemeLocks();
        displayingTheme = StaticVariables.selectedLevel / LevelsPerTheme;
        PlaceStrip(StripX(displayingTheme));
        target = playBtnTarget;
        lastVal = StripX(displayingTheme);
        // Past the last level the selection points one beyond the strip.
        if (displayingTheme is < 0 or >= ThemeCount)
        {
            displayingTheme = 0;
            SetInteractable(preTheme, false);
        }
        if (displayingTheme == 0) SetInteractable(preTheme, false);
        if (displayingTheme == ThemeCount - 1) SetInteractable(nextTheme, false);
    }

    /// <summary>One card back, towards theme 0 (the strip slides right).</summary>
    public void NextThemeClicked()
    {
        SetInteractable(nextTheme, true);
        lastVal += CardSpacing;
        if (displayingTheme == 1) SetInteractable(preTheme, false);
        if (displayingTheme > 0) displayingTheme--;
        SlideStrip();
    }

    /// <summary>One card on, towards the last theme (the strip slides left).</summary>
    public void PrevThemeClicked()
    {
        SetInteractable(preTheme, true);
        lastVal -= CardSpacing;
        if (displayingTheme == ThemeCount - 2) SetInteractable(nextTheme, false);
        if (displayingTheme < ThemeCount - 1) displayingTheme++;
        SlideStrip();
    }

    /// <summary>A tap on the lock of the card in view pops its caption in for a moment.</summary>
    public void OnThemeLockClick()
    {
        switch (displayingTheme)
        {
            case 1: PopLockCaption(theme2LockText, nameof(AfterTheme1)); break;
            case 2: PopLockCaption(theme3LockText, nameof(AfterTheme2)); break;
            case 3: PopLockCaption(theme4LockText, nameof(AfterTheme3)); break;
        }
    }

    public void AfterTheme1() => ShrinkLockCaption(theme2LockText);
    public void AfterTheme2() => ShrinkLockCaption(theme3LockText);
    public void AfterTheme3() => ShrinkLockCaption(theme4LockText);

    /// <summary>Theme card → level selection; a locked card does nothing.</summary>
    public void OnTheme(int number)
    {
        ChangeMusic(AudioManager._instance?.SelectionBg);
        if (IsLocked(number)) return;
        StaticVariables.selectedThemeNumber = number;
        displayingTheme = number;
        PlayExit(themeSelctionPage);
        if (gotoLevelSelction) gotoLevelSelction = false;
        else StaticVariables.selectedLevel = LevelOpenedIn(number, StaticVariables.unlockedLevels);
        PlayEntrance(levelSelPage);
        SetLevelDetailsFromThemeSel();
    }

    /// <summary>
    /// The level a theme opens on: the highest unlocked level when the theme holds it (or it is the theme's
    /// last), otherwise the theme's first level.
    /// </summary>
    public static int LevelOpenedIn(int theme, int unlockedLevels)
    {
        int first = LevelsPerTheme * theme;
        if (unlockedLevels < first + LevelsPerTheme) return unlockedLevels - 1;
        if (unlockedLevels == first + LevelsPerTheme) return first + LevelsPerTheme - 1;
        return first;
    }

    /// <summary>Theme selection → main menu.</summary>
    public void OnThemeBack()
    {
        SwitchPage(themeSelctionPage, menuPage, defaultTarget);
        ChangeMusic(AudioManager._instance?.MenuBg);
        SetInteractable(preLevel, true);
        SetInteractable(nextLevel, true);
    }

    /// <summary>Hides the lock of every theme whose first level is unlocked; nothing shows a lock again.</summary>
    private void ApplyThemeLocks()
    {
        int unlocked = StaticVariables.unlockedLevels;
        if (unlocked <= LevelsPerTheme) return;
        Hide(theme2LockText, theme2LockTex);
        if (unlocked <= 2 * LevelsPerTheme) return;
        Hide(theme3LockText, theme3Tex);
        if (unlocked <= 3 * LevelsPerTheme) return;
        Hide(theme4LockText, theme4Tex);
    }

    private bool IsLocked(int theme)
    {
        var picture = theme switch { 1 => theme2LockTex, 2 => theme3Tex, 3 => theme4Tex, _ => null };
        return picture != null && picture.SceneObject.ActiveSelf;
    }

    private static void Hide(Text? caption, Image? picture)
    {
        caption?.SceneObject.SetActive(false);
        picture?.SceneObject.SetActive(false);
    }

    private static float StripX(int theme) => -CardSpacing * theme;

    private void PlaceStrip(float x)
    {
        if (scrollVal != null) scrollVal.Transform.LocalPosition = scrollVal.Transform.LocalPosition with { X = x };
    }

    private void SlideStrip()
    {
        if (scrollVal == null) return;
        World.Tweens.Move(scrollVal, scrollVal.Transform.LocalPosition with { X = lastVal }, TweenOptions.Over(StripSlideSeconds, Ease.Linear));
    }

    private void PopLockCaption(Text? caption, string hideAfter)
    {
        if (caption == null) return;
        var obj = caption.SceneObject;
        obj.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        World.Tweens.Scale(obj, System.Numerics.Vector3.One, TweenOptions.Over(LockPopSeconds, Ease.EaseOutBack));
        Invoke(hideAfter, LockShownSeconds);
    }

    private void ShrinkLockCaption(Text? caption)
    {
        if (caption == null) return;
        World.Tweens.Scale(caption.SceneObject, new System.Numerics.Vector3(0f, 0f, 1f), TweenOptions.Over(LockShrinkSeconds, Ease.EaseInBack));
    }

    private static void ChangeMusic(AudioClip? clip) => AudioManager._instance?.ChangeSound(clip);

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null) button.Interactable = interactable;
    }
}
