namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Marks the theme's five level buttons as the player sees them: a padlock on the levels still closed and
/// a gold frame round the level on show. It only shows; a tap on a closed level is ignored by its handler.
/// </summary>
public sealed class LevelButtonMarks : Component
{
    /// <summary>One padlock a level button, in button order.</summary>
    public SceneObject?[] locks = [];
    /// <summary>One frame a level button, in button order.</summary>
    public SceneObject?[] frames = [];

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        int first = StaticVariables.selectedThemeNumber * LevelsManager.LevelsPerTheme;
        for (int i = 0; i < locks.Length; i++)
            locks[i]?.SetActive(first + i >= StaticVariables.unlockedLevels);
        for (int i = 0; i < frames.Length; i++)
            frames[i]?.SetActive(first + i == StaticVariables.selectedLevel);
    }
}
