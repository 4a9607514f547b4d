namespace KnockoutAlley.Settings;

/// <summary>Hands the settings' window choices to the window: the stored ones when it appears, each change at once.</summary>
public static class WindowSettings
{
    public static void Follow(World world)
    {
        var platform = world.Platform;
        (bool, int, int, bool)? applied = null;
        void Apply(bool atStart)
        {
            var s = PlayerSettings.Current;
            var modes = (s.fullscreen, s.windowWidth, s.windowHeight, s.verticalSync);
            // A volume change leaves the window alone.
            if (platform.Window is not { } window || applied == modes) return;
            applied = modes;
            window.Apply(s.fullscreen, s.windowWidth, s.windowHeight, s.verticalSync, atStart);
        }
        if (platform.Window != null) Apply(atStart: true);
        else platform.WindowAttached += () => Apply(atStart: true);
        PlayerSettings.Changed += () => Apply(atStart: false);
    }
}
