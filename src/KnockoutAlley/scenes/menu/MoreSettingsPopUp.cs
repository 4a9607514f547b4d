using System.Globalization;
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The settings beside the settings page: music and effects volume, difficulty, fullscreen, window size
/// and vertical sync, one row each with arrows either side of the value. Each change is saved and applied at once.
/// </summary>
public static class MoreSettingsPopUp
{
    public const string Name = "MoreSettingsPopUp";
    public const string OpenButtonName = "MoreSettingsButton";
    /// <summary>A volume steps in tenths.</summary>
    public const int VolumeSteps = 10;
    private static readonly Vector2 BoardSize = new(820f, 640f);
    private const float RowHeight = 66f;

    public static SceneObject Build(World world, Transform canvas)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, Name, canvas, BoardSize, "MORE SETTINGS");
        var rows = new SettingRows(world, board, BoardSize.Y / 2f - 140f, RowHeight);

        rows.Add("Music", "MUSIC", d => PlayerSettings.Change(s => s.musicVolume = Stepped(s.musicVolume, d)), () => Percent(PlayerSettings.Current.musicVolume));
        rows.Add("Effects", "EFFECTS", d => PlayerSettings.Change(s => s.effectsVolume = Stepped(s.effectsVolume, d)),
            () => Percent(PlayerSettings.Current.effectsVolume));
        rows.Add("Difficulty", "DIFFICULTY", d => PlayerSettings.Change(s => s.difficulty = Cycle(DifficultyTable.Names, s.difficulty, d)),
            () => PlayerSettings.Current.difficulty.ToUpperInvariant());
        rows.Switch("Fullscreen", "FULLSCREEN", s => s.fullscreen = !s.fullscreen, s => s.fullscreen);
        rows.Add("WindowSize", "WINDOW SIZE", d => PlayerSettings.Change(s => (s.windowWidth, s.windowHeight) = StepSize(s.windowWidth, s.windowHeight, d)),
            () => Size(PlayerSettings.Current));
        rows.Switch("VerticalSync", "VERTICAL SYNC", s => s.verticalSync = !s.verticalSync, s => s.verticalSync);

        HudWidgets.ActionButton(world, "MoreSettingsCloseButton", board, HudWidgets.Centre, new Vector2(0f, -BoardSize.Y / 2f + 60f),
            MenuPageParts.WideButton, "CLOSE", MenuPageParts.Green, () => popUp.SetActive(false));
        popUp.AddComponent<MoreSettingsValues>().rows = rows.Rows;
        return popUp;
    }

    // Counted in whole steps, so ten taps down from full reach exactly 0 and the file holds 0.9, not 0.90000004.
    public static float Stepped(float volume, int direction) => Math.Clamp(MathF.Round(volume * VolumeSteps) + direction, 0f, VolumeSteps) / VolumeSteps;

    public static string Cycle(string[] names, string current, int direction)
        => names[(Math.Max(0, Array.IndexOf(names, current)) + direction + names.Length) % names.Length];

    private static (int, int) StepSize(int width, int height, int direction)
    {
        var sizes = WindowSizes.Offered;
        int at = Array.IndexOf(sizes, (width, height));
        // From the first-run "fits the screen" the arrows start at the reference size.
        int next = at < 0 ? 1 : (at + direction + sizes.Length) % sizes.Length;
        return sizes[next];
    }

    private static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    private static string Size(GameSettingsData s)
        => s.windowWidth > 0 ? string.Create(CultureInfo.InvariantCulture, $"{s.windowWidth} × {s.windowHeight}") : "AUTO";
}
