using System.Globalization;
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The accessibility switches beside the settings page: reduced motion, captions for the sounds, a
/// high-contrast HUD, the UI scale and hold to repeat. Each change is saved and applied at once.
/// </summary>
public static class AccessibilityPopUp
{
    public const string Name = "AccessibilityPopUp";
    public const string OpenButtonName = "AccessibilityButton";
    private static readonly Vector2 BoardSize = new(820f, 580f);

    public static SceneObject Build(World world, Transform canvas)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, Name, canvas, BoardSize, "ACCESSIBILITY");
        var rows = new SettingRows(world, board, BoardSize.Y / 2f - 140f);

        rows.Switch("ReducedMotion", "REDUCED MOTION", s => s.reducedMotion = !s.reducedMotion, s => s.reducedMotion);
        rows.Switch("Captions", "CAPTIONS", s => s.captions = !s.captions, s => s.captions);
        rows.Switch("HighContrast", "HIGH CONTRAST", s => s.highContrast = !s.highContrast, s => s.highContrast);
        rows.Add("UiScale", "UI SCALE", d => PlayerSettings.Change(s => s.uiScale = Stepped(s.uiScale, d)),
            () => PlayerSettings.Current.uiScale.ToString(CultureInfo.InvariantCulture) + " %");
        rows.Switch("HoldToRepeat", "HOLD TO REPEAT", s => s.holdToRepeat = !s.holdToRepeat, s => s.holdToRepeat);

        HudWidgets.ActionButton(world, "AccessibilityCloseButton", board, HudWidgets.Centre, new Vector2(0f, -BoardSize.Y / 2f + 60f),
            MenuPageParts.WideButton, "CLOSE", MenuPageParts.Green, () => popUp.SetActive(false));
        popUp.AddComponent<MoreSettingsValues>().rows = rows.Rows;
        return popUp;
    }

    /// <summary>The next offered scale that way, stopping at either end.</summary>
    public static int Stepped(int percent, int direction)
    {
        var offered = UiScales.Offered;
        int at = Math.Max(0, Array.IndexOf(offered, percent));
        return offered[Math.Clamp(at + direction, 0, offered.Length - 1)];
    }
}
