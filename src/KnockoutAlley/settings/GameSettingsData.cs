namespace KnockoutAlley.Settings;

/// <summary>The player's settings as the settings file holds them; keys missing from the file keep these first-run values.</summary>
public sealed class GameSettingsData
{
    public float musicVolume = 1f;
    public float effectsVolume = 1f;
    public bool fullscreen;
    /// <summary>0 × 0: the window keeps the size it opened at (the remembered one, or one that fits the screen).</summary>
    public int windowWidth;
    public int windowHeight;
    public bool verticalSync = true;
    public string difficulty = DifficultyTable.NormalName;
    /// <summary>The fight's keys, slot name to key name (see <see cref="FightKeys"/>).</summary>
    public KeyBindingsData keys = new(FightKeys.Map(FightKeys.Defaults));
    public bool reducedMotion;
    public bool captions;
    public bool highContrast;
    /// <summary>The HUD and menu pages' size in percent, one of <see cref="UiScales.Offered"/>.</summary>
    public int uiScale = UiScales.Normal;
    public bool holdToRepeat;

    /// <summary>A copy with every value brought inside what the game can use.</summary>
    public GameSettingsData Checked() => new()
    {
        musicVolume = Clamp01(musicVolume),
        effectsVolume = Clamp01(effectsVolume),
        fullscreen = fullscreen,
        windowWidth = WindowSizes.IsOffered(windowWidth, windowHeight) ? windowWidth : 0,
        windowHeight = WindowSizes.IsOffered(windowWidth, windowHeight) ? windowHeight : 0,
        verticalSync = verticalSync,
        difficulty = Array.IndexOf(DifficultyTable.Names, difficulty) >= 0 ? difficulty : DifficultyTable.NormalName,
        keys = new(FightKeys.Map(FightKeys.Resolve(keys, null))),
        reducedMotion = reducedMotion,
        captions = captions,
        highContrast = highContrast,
        uiScale = UiScales.IsOffered(uiScale) ? uiScale : UiScales.Normal,
        holdToRepeat = holdToRepeat,
    };

    private static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
