/*
 * Builds the login dialog's object tree and returns the SocialLoginScreen that runs it. Build puts
 * that component on the canvas root, hangs the visible parts under one dialog object, and stores
 * in the component's fields the parts it changes later. Line and Action make the centred texts and
 * the two buttons. The tree is left hidden until SocialLoginScreen.Show fills in the texts and
 * activates it.
 */
using System.Numerics;

namespace KnockoutAlley.Platform;

/// <summary>Builds the social kits' login dialog on a canvas of its own, kept across scenes, over the game and the device's screens.</summary>
public static class SocialLoginScreenBuilder
{
    public const string Name = "SocialLoginScreen";
    public const int SortOrder = DeviceScreensBuilder.SortOrder + 1;

    private static readonly Vector2 Centre = HudWidgets.Centre;
    private static readonly Color Panel = Color.Hex("#F7F7F9");
    private static readonly Color Ink = Color.Hex("#1C1E21");
    private static readonly Color Quiet = Color.Hex("#65676B");
    private static readonly Color Warning = Color.Hex("#C0392B");

    public static SocialLoginScreen Build(World world)
    {
        var root = UiBuilder.Canvas(world, Name, SortOrder).SceneObject;
        root.AddComponent<RectTransform>().Stretch();
        world.Scenes.DontDestroyOnLoad(root);
        var screen = root.AddComponent<SocialLoginScreen>();

        var dialog = world.CreateObject("SocialLoginDialog", root.Transform);
        dialog.AddComponent<RectTransform>().Stretch();
        dialog.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        // SocialLoginScreen.Shown reads this object's active flag, so while the field is null the
        // screen counts as hidden and ignores its buttons and keys.
        screen.dialog = dialog;

        var box = UiBuilder.Panel(world, "SocialLoginBox", dialog.Transform, Centre, Vector2.Zero, new Vector2(640f, 400f), Color.White);
        box.Sprite = HudArt.Plate("SocialLoginBox", 640, 400, Panel, Panel, 12f);
        box.RaycastTarget = true;
        var b = box.Transform;
        // White is a placeholder: Show paints the bar in the network's colour.
        screen.bar = UiBuilder.Panel(world, "SocialLoginBar", b, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640f, 76f), Color.White);
        screen.bar.RaycastTarget = false;
        screen.title = UiBuilder.Label(world, "SocialLoginTitle", screen.bar.Transform, "", 32f, Color.White);
        screen.message = Line(world, "SocialLoginMessage", b, new Vector2(0f, 84f), new Vector2(580f, 60f), 23f, Ink);
        LocalizedText.Show(Line(world, "SocialLoginNameLabel", b, new Vector2(-200f, 22f), new Vector2(180f, 30f), 20f, Quiet, TextAlignment.MiddleLeft), "User name");

        // Takes no taps, since the name is edited from typed keys that SocialLoginScreen.Update
        // reads.
        var field = UiBuilder.Panel(world, "SocialLoginField", b, Centre, new Vector2(0f, -24f), new Vector2(560f, 56f), Color.White);
        field.Sprite = HudArt.Plate("SocialLoginField", 560, 56, Color.White, Quiet, 6f);
        field.RaycastTarget = false;
        screen.nameText = UiBuilder.Label(world, "SocialLoginName", field.Transform, "", 26f, Ink, TextAlignment.MiddleLeft);
        screen.nameText.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(16f, 0f);
        screen.problem = Line(world, "SocialLoginProblem", b, new Vector2(0f, -74f), new Vector2(560f, 28f), 20f, Warning);

        // Cancel must stay left of the confirm button (x -140 against 140), because the Left key
        // marks cancel and Right marks confirm.
        screen.cancel = Action(world, "SocialLoginCancel", b, new Vector2(-140f, -140f), "Cancel", Quiet, screen.OnCancel);
        screen.confirm = Action(world, "SocialLoginConfirm", b, new Vector2(140f, -140f), "Log in", Color.Hex("#1F7A5C"), screen.OnConfirm);
        // Hides the dialog and not the root: disabling the root would run the screen's OnDisable,
        // which clears SocialLoginScreen.Instance.
        dialog.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The text starts empty; its caller or SocialLoginScreen fills it.
    /// </summary>
    private static Text Line(World world, string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color colour,
        TextAlignment alignment = TextAlignment.MiddleCenter)
        => HudWidgets.Label(world, name, parent, Centre, position, size, "", fontSize, colour, alignment, shadow: false);

    /// <summary>
    /// The plate catches the taps and carries the fill, while SocialLoginScreen.Update sets the
    /// button's own colours to white or grey to show which one Enter will press.
    /// </summary>
    private static Button Action(World world, string name, Transform parent, Vector2 position, string caption, Color fill, Action onClick)
    {
        var plate = HudWidgets.Plate(world, name, parent, Centre, position, new Vector2(240f, 62f), fill, fill, 8f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        UiBuilder.Label(world, name + "Caption", plate.Transform, caption, 26f, Color.White);
        return button;
    }
}
