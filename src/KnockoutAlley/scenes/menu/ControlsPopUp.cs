/*
 * Builds the key-binding page once as a tree of UI objects and wires it to the ControlsRebinding
 * component it adds to the page. Build lays out one caption per action with a button for each of
 * its slots, then the prompt, the reset and back buttons and the swap question. The buttons only
 * call into that component, which holds the waiting state and rewrites the captions. Build hands
 * it the labels, prompt and question at the end.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The controls page beside the settings page: every action of the fight with its keys, two actions a
/// row (left-hand ones on the left), the keys that cannot be rebound under them, a reset and the way back.
/// </summary>
public static class ControlsPopUp
{
    public const string Name = "ControlsPopUp";
    public const string OpenButtonName = "ControlsButton";
    public const string ResetButtonName = "ControlsResetButton";
    public const string BackButtonName = "ControlsBackButton";
    public const string SwapButtonName = "ControlsSwapButton";
    public const string KeepButtonName = "ControlsKeepButton";
    public const string FixedKeys = "Escape: back  ·  Enter / Space: close the story panel";
    private static readonly Vector2 BoardSize = new(1040f, 620f);
    private static readonly Vector2 KeySize = new(88f, 52f);
    private const float ColumnX = 255f;
    private const float FirstRowY = 175f;
    private const float RowHeight = 63f;

    /// <summary>The name of a slot's key button.</summary>
    public static string KeyButtonName(FightKeys.Slot slot) => "ControlsKey" + slot.Id;

    public static SceneObject Build(World world, Transform canvas)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, Name, canvas, BoardSize, "CONTROLS");
        var rebinding = popUp.AddComponent<ControlsRebinding>();
        var slots = FightKeys.Slots;
        var labels = new Text?[slots.Length];
        var actions = FightKeys.Actions.ToArray();
        for (int a = 0; a < actions.Length; a++)
        {
            float x = a % 2 == 0 ? -ColumnX : ColumnX;
            // Integer division comes first, so two neighbouring actions share a row: action 3 gets
            // x = 255 and y = 175 - 1 * 63 = 112.
            float y = FirstRowY - a / 2 * RowHeight;
            MenuPageParts.Caption(world, "ControlsAction" + a, board, new Vector2(x - 95f, y), new Vector2(260f, 52f), actions[a], 26f, HudArt.Cream,
                TextAlignment.MiddleLeft);
            float keyX = x + 95f;
            // An action can own several slots, matched by name. In the left column its first key
            // sits at x = -160 and a second at -65, which leaves 7 units between 88-wide buttons.
            for (int s = 0; s < slots.Length; s++)
            {
                if (slots[s].Name != actions[a]) continue;
                // The click handler needs its own copy: a for loop's variable is shared by its
                // closures, so capturing s would make every button pass slots.Length.
                int slot = s;
                var button = HudWidgets.ActionButton(world, KeyButtonName(slots[s]), board, HudWidgets.Centre, new Vector2(keyX, y), KeySize,
                    FightKeys.Caption(slots[s].Default), HudArt.Ink, () => rebinding.Listen(slot), HudArt.Gold);
                // Relies on the caption being the button's first child. Labels are stored by slot
                // index because Refresh pairs them with the resolved keys by position.
                labels[s] = button.Transform.Children[0].SceneObject.GetComponent<Text>();
                keyX += 95f;
            }
        }

        var prompt = MenuPageParts.Caption(world, "ControlsPrompt", board, new Vector2(0f, -140f), new Vector2(960f, 44f), ControlsRebinding.Hint, 24f,
            HudArt.Gold);
        MenuPageParts.Caption(world, "ControlsFixedKeys", board, new Vector2(0f, -190f), new Vector2(960f, 36f), FixedKeys, 20f, HudArt.Cream);
        MenuPageParts.TextButton(world, ResetButtonName, board, new Vector2(-170f, -250f), new Vector2(280f, 64f), "RESET", HudArt.Steel,
            rebinding.ResetKeys);
        // Hiding the page also ends a pending wait, since the component's OnDisable calls Stop,
        // which releases the held keyboard.
        MenuPageParts.TextButton(world, BackButtonName, board, new Vector2(170f, -250f), new Vector2(280f, 64f), "BACK", MenuPageParts.Green,
            () => popUp.SetActive(false));

        // The question stands over the prompt and the keys' row, and stops taps reaching them.
        var question = HudWidgets.Plate(world, "ControlsSwapQuestion", board, HudWidgets.Centre, new Vector2(0f, -165f), new Vector2(980f, 130f),
            HudArt.Steel, HudArt.Gold, 14f, catchesTaps: true);
        var questionText = MenuPageParts.Caption(world, "ControlsSwapText", question.Transform, new Vector2(0f, 30f), new Vector2(940f, 44f),
            ControlsRebinding.SwapQuestion, 24f, HudArt.Cream);
        MenuPageParts.TextButton(world, SwapButtonName, question.Transform, new Vector2(-150f, -28f), new Vector2(260f, 52f), "YES, SWAP",
            MenuPageParts.Green, () => rebinding.Answer(true));
        MenuPageParts.TextButton(world, KeepButtonName, question.Transform, new Vector2(150f, -28f), new Vector2(260f, 52f), "NO, KEEP",
            HudArt.Steel, () => rebinding.Answer(false));
        question.SceneObject.SetActive(false);

        // Until this assignment keyLabels is empty, so an earlier Refresh finds no label to write.
        // Later ones replace the default captions with the keys in the settings.
        rebinding.keyLabels = labels;
        rebinding.prompt = prompt;
        rebinding.question = question.SceneObject;
        rebinding.questionText = questionText;
        return popUp;
    }
}
