/*
 * Creates the two help panels and the help button on one canvas and ties them to a LegendFolding
 * component. Create only builds and connects; the returned component holds the three objects and
 * its Toggle answers the button.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The fight's reminder of the gestures and their keys, small in the bottom-left corner, folded behind a
/// help key once the first fights are behind the player.
/// </summary>
public static class ControlsLegend
{
    public const string TouchLine = "Tap left / right: punch  ·  Swipe: kick  ·  Swipe up-left / up-right: high kick  ·  Swipe up: flying kick  ·  Swipe down: duck";
    public const string HelpButtonName = "HelpButton";
    public const string FoldLine = "H / ? — fold this help";

    public static LegendFolding Create(World world)
    {
        // The negative order keeps the help behind canvases of order zero and above.
        var canvas = UiBuilder.Canvas(world, "ControlsCanvas", sortOrder: -10);
        var keys = UiBuilder.Panel(world, "KeyLegend", canvas.Transform, Vector2.Zero, new Vector2(16, 76), new Vector2(250, 198),
            new Color(0.05f, 0.05f, 0.1f, 0.55f));
        keys.RaycastTarget = false;
        var keyText = UiBuilder.Label(world, "KeyLegendText", keys.Transform, KeyboardGestures.Legend + "\n" + FoldLine, 17, new Color(0.92f, 0.92f, 1f, 0.95f),
            TextAlignment.MiddleLeft);
        // The label stretches with its panel, so a negative size is an inset: 12 units at each
        // side and 6 at top and bottom.
        keyText.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-24, -12);

        var touch = UiBuilder.Panel(world, "TouchLegend", canvas.Transform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1000, 30),
            new Color(0.05f, 0.05f, 0.1f, 0.45f));
        touch.RaycastTarget = false;
        UiBuilder.Label(world, "TouchLegendText", touch.Transform, TouchLine, 17, new Color(0.92f, 0.92f, 1f, 0.9f));

        var folding = canvas.SceneObject.AddComponent<LegendFolding>();
        // The component is added first because its Toggle is the click handler. The button ends at
        // 12 + 52 = 64, below the key panel's start at 76.
        var help = HudWidgets.ActionButton(world, HelpButtonName, canvas.Transform, Vector2.Zero, new Vector2(16, 12), new Vector2(52, 52), "?",
            HudArt.Steel, folding.Toggle);
        folding.keys = keys.SceneObject;
        folding.touch = touch.SceneObject;
        folding.helpButton = help.SceneObject;
        return folding;
    }
}
