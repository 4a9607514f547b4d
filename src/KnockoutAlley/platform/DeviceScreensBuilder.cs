/*
 * Creates the widgets for toasts, the spinner, the dialog, the exit page, the share sheet and the
 * store page, and hands them to a DeviceScreens component. Build makes one canvas, adds the
 * component to its root and then runs one builder per screen, which stores its objects, texts and
 * buttons in the component's fields. Clicks are wired to the component's handlers here, while
 * texts that vary are filled in later by its Show methods. Small helpers at the end make the
 * shared pieces: a framed box, a line of text, a captioned button and the spinner's ring.
 */
using System.Numerics;

namespace KnockoutAlley.Platform;

/// <summary>
/// Builds the device's screens on a canvas of their own, kept across scenes and drawn over everything the
/// game draws. Every screen starts switched off.
/// </summary>
public static class DeviceScreensBuilder
{
    public const string Name = "DeviceScreens";
    /// <summary>
    /// Has to stay above the sort order of the game's own canvases, or their widgets would cover a
    /// dialog that is holding the input.
    /// </summary>
    public const int SortOrder = 1000;

    private static readonly Vector2 Centre = HudWidgets.Centre;
    /// <summary>
    /// Anchor at the middle of the bottom edge, so offsets from it count upwards: the toast's 70
    /// lifts it off the edge, the share sheet's 0 rests on it.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Panel = Color.Hex("#F4F1EA");
    private static readonly Color PanelInk = Color.Hex("#23212B");
    private static readonly Color Accent = Color.Hex("#1F7A5C");
    private static readonly Color Quiet = Color.Hex("#6B6878");

    /// <summary>
    /// Call it only while DeviceScreens.Instance is null, as DeviceBridgeInstall does. A second
    /// call would add a second canvas whose component also subscribes to store page requests, while
    /// Instance keeps pointing at the first.
    /// </summary>
    public static DeviceScreens Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, Name, SortOrder);
        var root = canvas.SceneObject;
        root.AddComponent<RectTransform>().Stretch();
        // The screens are all created below this root, so marking it alone carries them across
        // scene loads.
        world.Scenes.DontDestroyOnLoad(root);
        var screens = root.AddComponent<DeviceScreens>();
        var parent = root.Transform;

        // One backdrop serves all the modal screens: DeviceScreens.RefreshHold switches it on
        // while any of them shows. It is created before them so that it lies behind their panels.
        var blocker = world.CreateObject("DeviceBlocker", parent);
        blocker.AddComponent<RectTransform>().Stretch();
        blocker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        blocker.SetActive(false);
        screens.blocker = blocker;

        // This order, from the web view up to the store page, matches the priority in
        // DeviceScreens.Top. Keep the two in step, or the keyboard could answer a screen that lies
        // beneath another.
        BuildWebView(world, parent, screens);
        BuildSpinner(world, parent, screens);
        BuildDialog(world, parent, screens);
        BuildShareSheet(world, parent, screens);
        BuildStorePage(world, parent, screens);
        BuildToast(world, parent, screens);
        return screens;
    }

    /// <summary>
    /// The toast never holds input, so its plate lets taps through to whatever is below.
    /// DeviceScreens.NextToast switches it on and off directly, without touching the backdrop.
    /// </summary>
    private static void BuildToast(World world, Transform parent, DeviceScreens screens)
    {
        var plate = UiBuilder.Panel(world, "DeviceToast", parent, Bottom, new Vector2(0f, 70f), new Vector2(640f, 58f), Color.White);
        plate.Sprite = HudArt.Plate("DeviceToast", 640, 58, new Color(0.16f, 0.16f, 0.18f, 0.92f), new Color(0.16f, 0.16f, 0.18f, 0.92f), 28f);
        plate.RaycastTarget = false;
        screens.toast = plate.SceneObject;
        screens.toastText = UiBuilder.Label(world, "DeviceToastText", plate.Transform, "", 24f, Color.White);
        plate.SceneObject.SetActive(false);
    }

    private static void BuildSpinner(World world, Transform parent, DeviceScreens screens)
    {
        var box = Box(world, "DeviceSpinner", parent, new Vector2(460f, 150f));
        screens.spinner = box.SceneObject;
        var ring = UiBuilder.Panel(world, "DeviceSpinnerRing", box.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(70f), Color.White);
        ring.Sprite = HudArt.Cached("DeviceSpinnerRing", () => PaintRing(96, Accent));
        // DeviceScreens.AnimateSpinner drives FillAmount and FillClockwise, which need a radial
        // fill to sweep the ring round.
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        screens.spinnerRing = ring;
        // Both lines sit 60 right of the centre, which leaves the left of the box to the ring.
        screens.spinnerTitle = Line(world, "DeviceSpinnerTitle", box.Transform, new Vector2(60f, 24f), new Vector2(300f, 40f), 30f, PanelInk);
        screens.spinnerMessage = Line(world, "DeviceSpinnerMessage", box.Transform, new Vector2(60f, -22f), new Vector2(300f, 34f), 22f, Quiet);
        box.SceneObject.SetActive(false);
    }

    private static void BuildDialog(World world, Transform parent, DeviceScreens screens)
    {
        var box = Box(world, "DeviceDialog", parent, new Vector2(620f, 330f));
        screens.dialog = box.SceneObject;
        screens.dialogTitle = Line(world, "DeviceDialogTitle", box.Transform, new Vector2(0f, 118f), new Vector2(560f, 44f), 30f, PanelInk);
        screens.dialogMessage = Line(world, "DeviceDialogMessage", box.Transform, new Vector2(0f, 50f), new Vector2(560f, 80f), 24f, PanelInk);

        var field = UiBuilder.Panel(world, "DeviceDialogField", box.Transform, Centre, new Vector2(0f, -30f), new Vector2(520f, 56f), Color.White);
        field.Sprite = HudArt.Plate("DeviceDialogField", 520, 56, Color.White, Accent, 6f);
        field.RaycastTarget = false;
        // ShowDialog switches this field on only for dialogs that ask for text, and AnswerDialog
        // passes on the typed text only while it is active.
        screens.dialogField = field.SceneObject;
        screens.dialogFieldText = UiBuilder.Label(world, "DeviceDialogFieldText", field.Transform, "_", 26f, PanelInk, TextAlignment.MiddleLeft);
        // Insets the left-aligned text from the field's border. The "_" is the cursor, which
        // ShowTyped appends again after each change.
        screens.dialogFieldText.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(16f, 0f);

        // No stands left of Yes, the order in which FocusableButtons lists them; ShowDialog's
        // starting focus of 1 therefore marks Yes.
        screens.dialogNo = Action(world, "DeviceDialogNo", box.Transform, new Vector2(-140f, -118f), new Vector2(240f, 60f), Quiet, screens.OnDialogNo, out screens.dialogNoCaption);
        screens.dialogYes = Action(world, "DeviceDialogYes", box.Transform, new Vector2(140f, -118f), new Vector2(240f, 60f), Accent, screens.OnDialogYes, out screens.dialogYesCaption);
        box.SceneObject.SetActive(false);
    }

    private static void BuildWebView(World world, Transform parent, DeviceScreens screens)
    {
        var box = Box(world, "DeviceWebView", parent, new Vector2(900f, 520f));
        screens.webView = box.SceneObject;
        var bar = UiBuilder.Panel(world, "DeviceWebViewBar", box.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(880f, 70f), Accent);
        bar.RaycastTarget = false;
        screens.webViewTitle = UiBuilder.Label(world, "DeviceWebViewTitle", bar.Transform, "", 34f, Color.White);
        screens.webViewMessage = Line(world, "DeviceWebViewMessage", box.Transform, new Vector2(0f, 40f), new Vector2(800f, 220f), 28f, PanelInk);
        // The full set of buttons is made once; ShowWebView then switches on as many as the page
        // has and hides the rest.
        var buttons = new Button[ExitPageDocument.MaxButtons];
        var captions = new Text[ExitPageDocument.MaxButtons];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The click handler needs its own copy: a for loop's variable is shared by all its
            // lambdas, so each button would otherwise report the loop's final value instead of its
            // slot.
            int index = i;
            // All start at the same spot, and LayOutWebViewButtons spreads the used ones 210
            // apart. A width of 190 leaves gaps of 20; two buttons land at -105 and 105.
            buttons[i] = Action(world, "DeviceWebViewButton" + i, box.Transform, new Vector2(0f, -180f), new Vector2(190f, 64f),
                i == 0 ? Accent : Quiet, () => screens.OnWebViewButton(index), out captions[i]);
        }
        screens.webViewButtons = buttons;
        screens.webViewCaptions = captions;
        box.SceneObject.SetActive(false);
    }

    private static void BuildShareSheet(World world, Transform parent, DeviceScreens screens)
    {
        var sheet = UiBuilder.Panel(world, "DeviceShareSheet", parent, Bottom, new Vector2(0f, 0f), new Vector2(760f, 300f), Color.White);
        sheet.Sprite = HudArt.Plate("DeviceShareSheet", 760, 300, Panel, Panel, 18f);
        sheet.RaycastTarget = true;
        screens.shareSheet = sheet.SceneObject;
        screens.shareTitle = Line(world, "DeviceShareTitle", sheet.Transform, new Vector2(0f, 110f), new Vector2(700f, 44f), 30f, PanelInk);
        screens.shareText = Line(world, "DeviceShareText", sheet.Transform, new Vector2(0f, 30f), new Vector2(700f, 100f), 22f, PanelInk);
        screens.shareNote = Line(world, "DeviceShareNote", sheet.Transform, new Vector2(0f, -40f), new Vector2(700f, 30f), 22f, Accent);
        // ShowShareSheet sets this X again on each showing, to -130 beside Post or to 0 when Close
        // stands alone, so a change here must be made there too.
        screens.shareClose = Action(world, "DeviceShareClose", sheet.Transform, new Vector2(-130f, -105f), new Vector2(220f, 60f), Quiet, screens.OnShareClose, out screens.shareCloseCaption);
        screens.sharePost = Action(world, "DeviceSharePost", sheet.Transform, new Vector2(130f, -105f), new Vector2(220f, 60f), Accent, screens.OnSharePost, out var post);
        // Set here because ShowShareSheet only shows or hides this button and never writes its
        // caption.
        LocalizedText.Show(post, "Post");
        sheet.SceneObject.SetActive(false);
    }

    private static void BuildStorePage(World world, Transform parent, DeviceScreens screens)
    {
        var page = UiBuilder.Panel(world, "DeviceStorePage", parent, Centre, Vector2.Zero, new Vector2(1280f, 720f), Panel);
        // Taps on the page stop here instead of reaching what it covers; only its one button, or
        // Escape, closes it.
        page.RaycastTarget = true;
        screens.storePage = page.SceneObject;
        var bar = UiBuilder.Panel(world, "DeviceStoreBar", page.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 80f), Accent);
        bar.RaycastTarget = false;
        UiBuilder.Label(world, "DeviceStoreBarTitle", bar.Transform, "Store", 34f, Color.White);
        var icon = UiBuilder.Panel(world, "DeviceStoreIcon", page.Transform, Centre, new Vector2(-380f, 90f), new Vector2(180f), Color.White);
        icon.Sprite = HudArt.Plate("DeviceStoreIcon", 180, 180, HudArt.Blood, HudArt.Ink, 30f);
        icon.RaycastTarget = false;
        UiBuilder.Label(world, "DeviceStoreIconGlyph", icon.Transform, "KO", 72f, HudArt.Cream);
        screens.storeTitle = Line(world, "DeviceStoreTitle", page.Transform, new Vector2(120f, 130f), new Vector2(700f, 60f), 44f, PanelInk, TextAlignment.MiddleLeft);
        screens.storeDetail = Line(world, "DeviceStoreDetail", page.Transform, new Vector2(120f, 70f), new Vector2(700f, 40f), 24f, Quiet, TextAlignment.MiddleLeft);
        screens.storeClose = Action(world, "DeviceStoreClose", page.Transform, new Vector2(0f, -200f), new Vector2(260f, 66f), Accent, screens.OnStoreClose, out var close);
        LocalizedText.Show(close, "Back to the game");
        page.SceneObject.SetActive(false);
    }

    private static Image Box(World world, string name, Transform parent, Vector2 size)
    {
        var box = UiBuilder.Panel(world, name, parent, Centre, Vector2.Zero, size, Color.White);
        box.Sprite = HudArt.Plate(name, (int)size.X, (int)size.Y, Panel, PanelInk, 10f);
        box.RaycastTarget = true;
        return box;
    }

    private static Text Line(World world, string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color colour,
        TextAlignment alignment = TextAlignment.MiddleCenter)
        => HudWidgets.Label(world, name, parent, Centre, position, size, "", fontSize, colour, alignment, shadow: false);

    /// <summary>
    /// Makes a button whose colour lies in its plate, leaving the button's own tint to
    /// DeviceScreens.ShowFocus, which marks the keyboard's choice with it. The caption starts empty
    /// and is handed back for the caller to fill; its size follows the height, so 60 gives 25.2.
    /// </summary>
    private static Button Action(World world, string name, Transform parent, Vector2 position, Vector2 size, Color fill, Action onClick, out Text caption)
    {
        var plate = HudWidgets.Plate(world, name, parent, Centre, position, size, fill, fill, 8f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        caption = UiBuilder.Label(world, name + "Caption", plate.Transform, "", size.Y * 0.42f, Color.White);
        return button;
    }

    private static Texture2D PaintRing(int size, Color colour)
    {
        var ring = new Texture2D("DeviceSpinnerRing", size, size);
        // At size 96 the ring runs from radius 33.6 to 48.
        float outer = size / 2f, inner = outer * 0.7f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's middle, hence the 0.5, to the centre of the texture.
                float d = MathF.Sqrt((x + 0.5f - outer) * (x + 0.5f - outer) + (y + 0.5f - outer) * (y + 0.5f - outer));
                // Each factor fades over one pixel at its edge, which smooths the outline. At size
                // 96, d = 40 gives 1 × 1, fully opaque; d = 47.5 gives 0.5 × 1; d = 30 lies in the
                // hole and gives 0.
                float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - inner, 0f, 1f);
                ring.SetPixel(x, y, colour with { A = a });
            }
        return ring;
    }
}
