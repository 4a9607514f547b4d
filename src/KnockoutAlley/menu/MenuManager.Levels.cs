using System.Numerics;

namespace KnockoutAlley.Menu;

/// <summary>
/// Level selection: one level of the chosen theme at a time, with its stars, its row of the level table,
/// arrows to its neighbours and the play button. Level index i is playable when i &lt; unlockedLevels.
/// </summary>
public sealed partial class MenuManager
{
    public const string ThemeScenePrefix = "Theme";
    public const float DetailPopSeconds = 0.4f;

    /// <summary>The first display after entering a theme.</summary>
    public void SetLevelDetailsFromThemeSel()
    {
        int level = StaticVariables.selectedLevel;
        SetLevelArrows(level);
        levelNo?.SetNumber(level - LevelsPerTheme * StaticVariables.selectedThemeNumber + 1);
        ShowStars(level);
        SetTextsForLevels(level);
        ReadyPlay();
    }

    /// <summary>A level button of the page; a locked level does nothing.</summary>
    public void OnLevels(int number)
    {
        int first = LevelsPerTheme * StaticVariables.selectedThemeNumber;
        if (number >= StaticVariables.unlockedLevels - first) return;
        StaticVariables.selectedLevel = number + first;
        SetLevelDetails(StaticVariables.selectedLevel);
    }

    public void OnLevelNextButton()
    {
        if (StaticVariables.selectedLevel + 1 < StaticVariables.unlockedLevels) SetLevelDetails(StaticVariables.selectedLevel + 1);
    }

    public void OnLevelPrevButton()
    {
        if (StaticVariables.selectedLevel > 0) SetLevelDetails(StaticVariables.selectedLevel - 1);
    }

    /// <summary>Shows one level; a level of an earlier theme is not shown.</summary>
    public void SetLevelDetails(int number)
    {
        int first = LevelsPerTheme * StaticVariables.selectedThemeNumber;
        if (number < first) return;
        SetLevelArrows(number);
        int inTheme = number - first;
        if (inTheme >= LevelsPerTheme) return;
        levelNo?.SetNumber(inTheme + 1);
        StaticVariables.selectedLevel = number;
        if (levelNo?.Transform.Parent is { } numberPlate) PopIn(numberPlate.SceneObject, Ease.EaseInOutBounce);
        ShowStars(number);
        SetTextsForLevels(number);
        ReadyPlay();
    }

    /// <summary>The level's target, time, hits and reward from the level table, popping in with the play panel.</summary>
    public void SetTextsForLevels(int number)
    {
        var table = _menuUnlock?.levels;
        var row = table != null && (uint)number < (uint)table.Length ? table[number] : null;
        if (row == null)
        {
            World.Log.Warning($"{LevelTable.LogPrefix} the menu has no row for level index {number}; its details stay as they were.");
            return;
        }
        SetNumber(0, row.target);
        SetNumber(1, row.time);
        SetNumber(2, row.hits);
        SetNumber(3, row.reward);
        if (_levelInfoTexts.Length > 0 && _levelInfoTexts[0]?.Transform.Parent is { } details) PopIn(details.SceneObject, Ease.Spring);
        if (levelInfoPlay != null) PopIn(levelInfoPlay, Ease.Spring);
    }

    /// <summary>Level selection → theme selection; the strip stays where it was.</summary>
    public void LevelSelBackClick()
    {
        SwitchPage(levelSelPage, themeSelctionPage, playBtnTarget);
        displayingTheme = StaticVariables.selectedLevel / LevelsPerTheme;
        SetInteractable(preTheme, displayingTheme != 0);
        SetInteractable(nextTheme, displayingTheme != ThemeCount - 1);
    }

    /// <summary>Play: the chosen theme's fight scene, through the loading scene.</summary>
    public void GamePlayButtonClick()
    {
        LevelProgress.loadLevelName = ThemeScenePrefix + (StaticVariables.selectedThemeNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        World.Scenes.LoadScene(LevelProgress.SceneName);
    }

    /// <summary>Stars earned on a level: its digit of the stars string.</summary>
    public static int StarsOf(int level)
    {
        var stars = StaticVariables.unlockedStars;
        if (stars == null || (uint)level >= (uint)stars.Length) return 0;
        int digit = stars[level] - '0';
        return digit is >= 0 and <= 3 ? digit : 0;
    }

    private void SetLevelArrows(int level)
    {
        int inTheme = level % LevelsPerTheme;
        SetInteractable(preLevel, inTheme != 0);
        SetInteractable(nextLevel, inTheme != LevelsPerTheme - 1 && level + 1 != StaticVariables.unlockedLevels);
    }

    private void ShowStars(int level)
    {
        foreach (var star in stars)
            if (star != null) star.Enabled = false;
        int earned = Math.Min(StarsOf(level), stars.Length);
        for (int i = 0; i < earned; i++)
        {
            if (stars[i] is not { } star) continue;
            star.Enabled = true;
            PopIn(star.SceneObject, Ease.Spring);
        }
    }

    private void ReadyPlay()
    {
        SetInteractable(playFromLevelSel, true);
        playText?.SetActive(true);
    }

    private void SetNumber(int index, int value)
    {
        if (index < _levelInfoTexts.Length) _levelInfoTexts[index]?.SetNumber(value);
    }

    /// <summary>Grows an element from nothing to its full size.</summary>
    private void PopIn(SceneObject element, Ease ease)
    {
        element.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        World.Tweens.Scale(element, Vector3.One, TweenOptions.Over(DetailPopSeconds, ease));
    }
}
