/*
 * Assembles the two-player fight in dependency order. The arena and both fighters come first,
 * since the camera is framed from the host, the audio manager plays on the camera's source and the
 * match object holds both fighters. Gesture input and the HUD follow; the HUD's buttons call into
 * a Buttons component on its own canvas.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The two-player scene: two fighters face each other in the back alley, each with a health slider; this
/// device's fighter takes the gestures and the step buttons.
/// </summary>
public static class MultiPlayerScene
{
    public const string Name = "MultiPlayer";
    public const string GuestName = "Guest";
    /// <summary>
    /// Half the distance between the fighters: they start at x = −1.6 and 1.6, so 3.2 apart.
    /// </summary>
    public const float StartGap = 1.6f;

    public static void Build(World world)
    {
        BackAlleyArena.Build(world);
        BackAlleyArena.AddLights(world);
        var host = PlayerFighter.Create(world, new Vector3(-StartGap, 0f, 0f));
        var guest = PlayerFighter.Create(world, new Vector3(StartGap, 0f, 0f));
        guest.SceneObject.Name = GuestName;
        // Turns the guest to face the host, who stands to the left and keeps the rotation from
        // Create.
        guest.Transform.Rotation = Rotations.Euler(0, CharacterControl.FacingLeft, 0);
        host.showIntro = guest.showIntro = false;
        // Each side's gestures go out to the other device through its link.
        host.SceneObject.AddComponent<MatchLink>();
        guest.SceneObject.AddComponent<MatchLink>();

        var camera = FightCamera.Create(world, host.Transform);
        // Create placed the camera behind the host at x = −1.6; this centres it between the two.
        // The rotation can stay, because the view ran straight along +z and a sideways shift does
        // not change that.
        camera.Transform.Position = new Vector3(0f, FightCamera.Height, -FightCamera.Distance);
        var audio = world.CreateObject("AudioManager").AddComponent<AudioManager>();
        // Relies on the AudioSource that FightCamera.Create adds to the camera object.
        audio._camAudio = camera.GetComponent<AudioSource>();

        var match = world.CreateObject("MultiPlayerMatch").AddComponent<MultiPlayerMatch>();
        match.hostFighter = host;
        match.guestFighter = guest;

        var input = world.CreateObject("GestureInput");
        input.AddComponent<NewSwipeScript>();
        input.AddComponent<KeyboardGestures>();
        BuildHud(world);
    }

    private static void BuildHud(World world)
    {
        var canvas = UiBuilder.Canvas(world, "MultiPlayerHud", FightHud.SortOrder);
        var sliders = canvas.SceneObject.AddComponent<UIManagerMultiPlayer>();
        // Must exist before the action buttons below, which take its methods as their handlers.
        var buttons = canvas.SceneObject.AddComponent<Buttons>();
        sliders.itisServer = true;
        var t = canvas.Transform;
        sliders.p1 = HealthSlider(world, t, "PLAYER 1", HudWidgets.TopLeft, new Vector2(20f, -18f), FillOrigin.Left);
        sliders.p2 = HealthSlider(world, t, "PLAYER 2", HudWidgets.TopRight, new Vector2(-20f, -18f), FillOrigin.Right);

        var bottomLeft = new Vector2(0f, 0f);
        HudWidgets.ActionButton(world, "MoveLeftButton", t, bottomLeft, new Vector2(290f, 60f), new Vector2(90f, 70f), "<", HudArt.Steel, buttons.OnMoveLeftDown);
        HudWidgets.ActionButton(world, "MoveRightButton", t, bottomLeft, new Vector2(390f, 60f), new Vector2(90f, 70f), ">", HudArt.Steel, buttons.OnMoveRightDown);
        HudWidgets.ActionButton(world, "MenuButton", t, HudWidgets.TopCentre, new Vector2(0f, -22f), new Vector2(180f, 56f), "MENU", HudArt.Steel, buttons.OnMenuClick);
    }

    /// <summary>
    /// Builds one health display and returns the bar whose fill the caller stores. The fill origin
    /// also picks the layout: Left puts the caption at the left and the bar at the right, Right
    /// mirrors both.
    /// </summary>
    private static Image HealthSlider(World world, Transform parent, string caption, Vector2 anchor, Vector2 position, FillOrigin origin)
    {
        var plate = HudWidgets.Plate(world, caption.Replace(' ', '_') + "Plate", parent, anchor, position, new Vector2(420f, 60f), HudArt.Steel, HudArt.Ink);
        bool left = origin == FillOrigin.Left;
        HudWidgets.Label(world, "Caption", plate.Transform, new Vector2(left ? 0f : 1f, 0.5f), new Vector2(left ? 16f : -16f, 0f), new Vector2(120f, 40f),
            caption, 20f, HudArt.Cream, left ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight);
        // The bar hangs from the edge opposite the caption. Across the 420 wide plate that gives
        // 16 margin, 120 caption, 8 gap, 260 bar and 16 margin.
        var barAnchor = new Vector2(left ? 1f : 0f, 0.5f);
        var barAt = new Vector2(left ? -16f : 16f, 0f);
        // Same size and place as the bar and added before it, so the dark groove shows wherever
        // the bar is no longer filled.
        HudWidgets.Plate(world, "Groove", plate.Transform, barAnchor, barAt, new Vector2(260f, 26f), Color.Hex("#12141F"), Color.Hex("#0A0B12"), 6f);
        var bar = HudWidgets.Plate(world, "Health", plate.Transform, barAnchor, barAt, new Vector2(260f, 26f), HudArt.Blood, Color.Hex("#7A1410"), 6f);
        bar.FillMethod = FillMethod.Horizontal;
        // Each bar empties towards its own side of the screen: player 1's to the left, player 2's
        // to the right.
        bar.FillOrigin = origin;
        return bar;
    }
}
