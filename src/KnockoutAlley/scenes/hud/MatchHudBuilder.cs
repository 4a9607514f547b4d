/*
 * Builds the two-player HUD under one canvas, whose object also carries the three components that
 * work with it. Build makes the canvas and components first, since the helpers hang widgets on the
 * one and wire clicks to the others. References needed after building go into fields of the
 * UIManagerMultiPlayer and the MatchHud, and the match gets the MatchHud through its own hud
 * field. Widgets not stored there, such as hints and captions, keep the text given here.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The two-player HUD: both health sliders with their round marks, the round's caption, each player's keys,
/// the step buttons, the lobby and the result page.
/// </summary>
public static class MatchHudBuilder
{
    /// <summary>
    /// Only the wording: no key is bound here, so a change of keys must be made both here and where
    /// the input is handled.
    /// </summary>
    public const string ResultHint = "Enter: rematch  ·  Escape: menu";
    public const string PadPauseHint = "Plug it back in and press START to fight on  ·  Escape: menu";
    /// <summary>
    /// Anchors are fractions of the parent's size, x to the right and y upward, so offsets from a
    /// bottom anchor are positive in y and those from a top one negative.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static void Build(World world, MultiPlayerMatch match)
    {
        var canvas = UiBuilder.Canvas(world, "MultiPlayerHud", FightHud.SortOrder);
        var sliders = canvas.SceneObject.AddComponent<UIManagerMultiPlayer>();
        // Added before any widget, because the buttons below take its methods as their click
        // handlers.
        var buttons = canvas.SceneObject.AddComponent<Buttons>();
        var hud = canvas.SceneObject.AddComponent<MatchHud>();
        match.hud = hud;
        sliders.itisServer = true;
        var t = canvas.Transform;
        // The two sides mirror each other: same height, opposite x sign, so each plate is inset 20
        // from its own edge of the screen.
        sliders.p1 = HealthSlider(world, t, "PLAYER 1", HudWidgets.TopLeft, new Vector2(20f, -18f), FillOrigin.Left);
        sliders.p2 = HealthSlider(world, t, "PLAYER 2", HudWidgets.TopRight, new Vector2(-20f, -18f), FillOrigin.Right);
        hud.hostPips = Pips(world, t, "HostRound", HudWidgets.TopLeft, new Vector2(40f, -100f), 1f);
        hud.guestPips = Pips(world, t, "GuestRound", HudWidgets.TopRight, new Vector2(-40f, -100f), -1f);
        HudWidgets.ActionButton(world, "MenuButton", t, HudWidgets.TopCentre, new Vector2(0f, -22f), new Vector2(180f, 56f), "MENU", HudArt.Steel, buttons.OnMenuClick);
        hud.caption = HudWidgets.Label(world, "RoundCaption", t, HudWidgets.Centre, new Vector2(0f, 150f), new Vector2(1000f, 90f), "ROUND", 64f, HudArt.Gold);
        // Starts hidden; the label stays reachable through hud.caption, and its text is a
        // placeholder until then.
        hud.caption.SceneObject.SetActive(false);

        // The step buttons and key legends share this parent, so switching the one object off
        // hides them together, while the health bars, round marks and menu button stay on the
        // canvas.
        var playArea = world.CreateObject("MatchPlayArea", t);
        playArea.AddComponent<RectTransform>().Stretch();
        hud.playArea = playArea;
        var p = playArea.Transform;
        // Each button is 90 wide and centred 50 from the middle, which leaves a gap of 10 between
        // the two.
        HudWidgets.ActionButton(world, "MoveLeftButton", p, BottomCentre, new Vector2(-50f, 50f), new Vector2(90f, 70f), "<", HudArt.Steel, buttons.OnMoveLeftDown);
        HudWidgets.ActionButton(world, "MoveRightButton", p, BottomCentre, new Vector2(50f, 50f), new Vector2(90f, 70f), ">", HudArt.Steel, buttons.OnMoveRightDown);
        hud.hostKeys = Legend(world, p, "HostLegend", BottomLeft, new Vector2(16f, 16f));
        hud.guestKeys = Legend(world, p, "GuestLegend", BottomRight, new Vector2(-16f, 16f));

        var lobby = LobbyPage(world, t, match, hud, buttons);
        hud.lobby = lobby;
        ResultPage(world, t, match, hud, buttons);
        PadPausePage(world, t, hud, buttons);
        // Comes last, when the play area and all three pages are already in the hud's fields.
        hud.ShowLobby(true);
    }

    private static void PadPausePage(World world, Transform canvas, MatchHud hud, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "PadPausePage", canvas, 0.55f);
        var board = HudWidgets.Plate(world, "PadPauseBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(700f, 360f), HudArt.Steel, HudArt.Ink, 18f);
        var b = board.Transform;
        HudWidgets.Label(world, "PadPauseTitle", b, HudWidgets.TopCentre, new Vector2(0f, -60f), new Vector2(600f, 70f), "PAUSED", 52f, HudArt.Gold);
        // Empty at first; the text is filled in through hud.padPauseMessage.
        hud.padPauseMessage = HudWidgets.Label(world, "PadPauseMessage", b, HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(680f, 60f), "", 28f, HudArt.Cream);
        HudWidgets.Label(world, "PadPauseHint", b, BottomCentre, new Vector2(0f, 118f), new Vector2(660f, 30f), PadPauseHint, 17f, new Color(0.85f, 0.86f, 0.95f));
        HudWidgets.ActionButton(world, "PadPauseMenuButton", b, BottomCentre, new Vector2(0f, 56f), new Vector2(220f, 64f), "MENU", HudArt.Ink, buttons.OnMenuClick);
        hud.padPause = page;
    }

    /// <summary>
    /// Returns the fill image, not the plate, so health is shown by changing that image's filled
    /// share. The origin decides both the mirrored layout and the end the fill holds on to: with
    /// Left, a half-full bar covers its left 130 of 260 units and empties toward the screen's edge.
    /// </summary>
    private static Image HealthSlider(World world, Transform parent, string caption, Vector2 anchor, Vector2 position, FillOrigin origin)
    {
        // "PLAYER 1" gives "PLAYER_1Plate", which tells the two plates apart though their children
        // share names.
        var plate = HudWidgets.Plate(world, caption.Replace(' ', '_') + "Plate", parent, anchor, position, new Vector2(420f, 60f), HudArt.Steel, HudArt.Ink);
        bool left = origin == FillOrigin.Left;
        HudWidgets.Label(world, "Caption", plate.Transform, new Vector2(left ? 0f : 1f, 0.5f), new Vector2(left ? 16f : -16f, 0f), new Vector2(120f, 40f),
            caption, 20f, HudArt.Cream, left ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight);
        // The bar sits at the end opposite the caption. Of the plate's 420 units, 16 + 260 go to
        // the bar and 16 + 120 to the caption, leaving 8 between them.
        var barAnchor = new Vector2(left ? 1f : 0f, 0.5f);
        var barAt = new Vector2(left ? -16f : 16f, 0f);
        // Has the same anchor, offset and size as the health bar, so it shows where the fill has
        // drained; move or resize both together.
        HudWidgets.Plate(world, "Groove", plate.Transform, barAnchor, barAt, new Vector2(260f, 26f), Color.Hex("#12141F"), Color.Hex("#0A0B12"), 6f);
        var bar = HudWidgets.Plate(world, "Health", plate.Transform, barAnchor, barAt, new Vector2(260f, 26f), HudArt.Blood, Color.Hex("#7A1410"), 6f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = origin;
        return bar;
    }

    /// <summary>One mark per round a player needs; each lights when a round is won.</summary>
    private static Image[] Pips(World world, Transform parent, string name, Vector2 anchor, Vector2 first, float direction)
    {
        var pips = new Image[MatchScore.RoundsToWin];
        for (int i = 0; i < pips.Length; i++)
        {
            // The direction makes both rows grow toward the middle: the host's marks stand at x
            // 40, 80 and so on, the guest's at -40, -80. The step of 40 leaves 8 between sockets
            // 32 wide.
            var at = first + new Vector2(direction * i * 40f, 0f);
            HudWidgets.Plate(world, name + "Socket" + i, parent, anchor, at, new Vector2(32f, 32f), HudArt.Ink, HudArt.Ink, 8f);
            pips[i] = UiBuilder.Panel(world, name + i, parent, anchor, at, new Vector2(24f, 24f), MatchHud.PipDark);
            // Keeps the mark from taking pointer presses.
            pips[i].RaycastTarget = false;
        }
        return pips;
    }

    /// <summary>A player's keys beside the moves they make; the keys follow the device chosen in the lobby.</summary>
    private static Text Legend(World world, Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var panel = UiBuilder.Panel(world, name, parent, anchor, position, new Vector2(300f, 140f), new Color(0.05f, 0.05f, 0.1f, 0.55f));
        panel.RaycastTarget = false;
        // Both players start with the KeysLeft text; only this label is returned, so the keys can
        // be rewritten while the moves beside them stay.
        var keys = HudWidgets.Label(world, name + "Keys", panel.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(90f, 130f),
            VersusControls.KeysLegend(VersusDevice.KeysLeft), 18f, HudArt.Gold, TextAlignment.MiddleLeft, shadow: false);
        HudWidgets.Label(world, name + "Moves", panel.Transform, new Vector2(0f, 0.5f), new Vector2(106f, 0f), new Vector2(190f, 130f),
            VersusControls.MovesLegend, 18f, HudArt.Cream, TextAlignment.MiddleLeft, shadow: false);
        return keys;
    }

    /// <summary>
    /// Hands the page back for Build to store, whereas the other two pages put themselves into the
    /// hud.
    /// </summary>
    private static SceneObject LobbyPage(World world, Transform canvas, MultiPlayerMatch match, MatchHud hud, Buttons buttons)
        => LobbyPageBuilder.Build(world, canvas, match, hud);

    private static void ResultPage(World world, Transform canvas, MultiPlayerMatch match, MatchHud hud, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "ResultPage", canvas, 0.55f);
        var board = HudWidgets.Plate(world, "ResultBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(640f, 400f), HudArt.Steel, HudArt.Ink, 18f);
        var b = board.Transform;
        // Title and score hold sample text, to be replaced through the hud's fields when a match
        // ends.
        hud.resultTitle = HudWidgets.Label(world, "ResultTitle", b, HudWidgets.TopCentre, new Vector2(0f, -64f), new Vector2(600f, 80f), "PLAYER 1 WINS!", 52f, HudArt.Gold);
        hud.resultScore = HudWidgets.Label(world, "ResultScore", b, HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(400f, 90f), "2 – 0", 72f, HudArt.Cream);
        HudWidgets.Label(world, "ResultHint", b, BottomCentre, new Vector2(0f, 118f), new Vector2(600f, 30f), ResultHint, 17f, new Color(0.85f, 0.86f, 0.95f));
        HudWidgets.ActionButton(world, "ResultMenuButton", b, BottomCentre, new Vector2(-130f, 56f), new Vector2(220f, 64f), "MENU", HudArt.Ink, buttons.OnMenuClick);
        // Calls the match directly, so the button stays tied to the match passed to Build.
        HudWidgets.ActionButton(world, "RematchButton", b, BottomCentre, new Vector2(130f, 56f), new Vector2(220f, 64f), "REMATCH", HudArt.Blood, match.Rematch);
        hud.result = page;
    }
}
