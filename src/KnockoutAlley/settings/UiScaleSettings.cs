namespace KnockoutAlley.Settings;

/// <summary>
/// Hands the settings' UI scale to the world's UI: the stored one at start, each change at once, and a
/// replay's recorded one once its fight has begun.
/// </summary>
public static class UiScaleSettings
{
    public static void Follow(World world)
    {
        void Apply() => world.Ui.UiScale = PlayerSettings.fightUiScale / 100f;
        Apply();
        PlayerSettings.Changed += Apply;
        world.TickEnded += Apply;
    }
}
