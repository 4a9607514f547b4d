namespace KnockoutAlley.Settings;

/// <summary>Hands the settings' UI scale to the world's UI: the stored one at start, each change at once.</summary>
public static class UiScaleSettings
{
    public static void Follow(World world)
    {
        void Apply() => world.Ui.UiScale = PlayerSettings.Current.uiScale / 100f;
        Apply();
        PlayerSettings.Changed += Apply;
    }
}
