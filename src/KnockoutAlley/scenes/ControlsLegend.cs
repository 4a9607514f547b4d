using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The fight's reminder of the gestures and their keys, small in the bottom-left corner, folded behind a
/// help key once the first fights are behind the player. The keys are the ones in force; a line for the
/// gamepad's buttons joins the touch line while a pad is plugged in.
/// </summary>
public static class ControlsLegend
{
    public const string TouchLine = "Tap left / right: punch  ·  Swipe: kick  ·  Swipe up-left / up-right: high kick  ·  Swipe up: flying kick  ·  Swipe down: duck";
    public const string PadLine = "Gamepad: X / B punch  ·  ← / → kick  ·  ↑ with ← / → high kick  ·  ↑ flying kick  ·  ↓ / LB / RB duck  ·  Start pause";
    public const string HelpButtonName = "HelpButton";
    /// <summary>The on-screen help key, shown beside the key that folds the legend.</summary>
    public const string HelpButtonCaption = "?";

    private static readonly Color Ink = new(0.92f, 0.92f, 1f, 0.95f);

    public static LegendFolding Create(World world)
    {
        var canvas = UiBuilder.Canvas(world, "ControlsCanvas", sortOrder: -10);
        var keys = UiBuilder.Panel(world, "KeyLegend", canvas.Transform, Vector2.Zero, new Vector2(16, 76), new Vector2(270, 226),
            new Color(0.05f, 0.05f, 0.1f, 0.55f));
        keys.RaycastTarget = false;
        // Any larger and the legend would reach the score board above it.
        keys.SceneObject.GetComponent<RectTransform>()!.MaxUiScale = 1.35f;
        var keyColumn = HudWidgets.Label(world, "KeyLegendKeys", keys.Transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(70f, 214f),
            KeysColumn(FightKeys.Current), 17, HudArt.Gold, TextAlignment.MiddleLeft, shadow: false);
        var moveColumn = HudWidgets.Label(world, "KeyLegendMoves", keys.Transform, new Vector2(0f, 0.5f), new Vector2(88f, 0f), new Vector2(176f, 214f),
            MovesColumn, 17, Ink, TextAlignment.MiddleLeft, shadow: false);

        var touch = UiBuilder.Panel(world, "TouchLegend", canvas.Transform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1000, 30),
            new Color(0.05f, 0.05f, 0.1f, 0.45f));
        touch.RaycastTarget = false;
        // The hint lines run almost the window's width: any wider and they would reach the help key.
        touch.SceneObject.GetComponent<RectTransform>()!.MaxUiScale = 1.07f;
        UiBuilder.Label(world, "TouchLegendText", touch.Transform, TouchLine, 17, new Color(0.92f, 0.92f, 1f, 0.9f));
        var pad = UiBuilder.Panel(world, "PadLegend", canvas.Transform, new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(1000, 30),
            new Color(0.05f, 0.05f, 0.1f, 0.45f));
        pad.RaycastTarget = false;
        pad.SceneObject.GetComponent<RectTransform>()!.MaxUiScale = 1.07f;
        UiBuilder.Label(world, "PadLegendText", pad.Transform, PadLine, 17, new Color(0.92f, 0.92f, 1f, 0.9f));

        canvas.SceneObject.AddComponent<HighContrastHud>();
        var folding = canvas.SceneObject.AddComponent<LegendFolding>();
        var help = HudWidgets.ActionButton(world, HelpButtonName, canvas.Transform, Vector2.Zero, new Vector2(16, 12), new Vector2(52, 52), HelpButtonCaption,
            HudArt.Steel, folding.Toggle);
        folding.keys = keys.SceneObject;
        folding.touch = touch.SceneObject;
        folding.pad = pad.SceneObject;
        folding.helpButton = help.SceneObject;
        folding.keyColumn = keyColumn;
        folding.shownKeys = FightKeys.fightKeys;
        return folding;
    }

    /// <summary>Every action of the fight, one a line, beside <see cref="KeysColumn"/>.</summary>
    public static string MovesColumn => string.Join("\n", FightKeys.Actions);

    /// <summary>Each action's keys, line by line; the fold's key stands with the on-screen help key.</summary>
    public static string KeysColumn(Key[] keys) => string.Join("\n", FightKeys.Actions.Select(action =>
        action == FightKeys.Slots[FightKeys.HelpSlot].Name ? FightKeys.Captions(keys, action) + " / " + HelpButtonCaption : FightKeys.Captions(keys, action)));
}
