/*
 * Builds the whole lobby panel once as a tree of scene objects and hands the parts that change
 * later to the VersusLobby component it adds to the page. Build makes the board and the shared
 * rows, then LocalPage and OnlinePage fill one stretched group each over the same board area. All
 * three write into a single marks array indexed by LobbyRow, which the lobby receives when both
 * groups are done. Nothing here reacts to input: buttons are bound straight to lobby methods, and
 * two device captions go to the MatchHud instead.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The two-player lobby: a row choosing local or online play; the local page with each player's device;
/// the online page with hosting or joining, this device's address and room code or the join field, the
/// input delay and this player's device; a message line, the keys' hint, and the back and start buttons.
/// </summary>
public static class LobbyPageBuilder
{
    public const string LocalNote = "Both players on this machine: a half of the keyboard or a gamepad each.";
    /// <summary>
    /// A mark is the gold plate behind a row: 730 of the board's 760 units leaves 15 at each side,
    /// and 62 against a 52-high choice button leaves ten units of gold showing round it.
    /// </summary>
    private const float RowWidth = 730f;
    private const float RowHeight = 62f;
    /// <summary>
    /// Offsets from this anchor are positive and run upwards, while the TopCentre rows use negative
    /// y running down, so the message, hint and bottom buttons keep their place if the board's
    /// height changes.
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Color Soft = new(0.85f, 0.86f, 0.95f);
    // Tinted by the lobby to show which of a choice is chosen.
    private static readonly Color ChoiceFill = Color.White;

    /// <summary>
    /// The page comes back switched off, as HudWidgets.Page makes it, so the caller has to activate
    /// it before anything shows. Choice buttons get white plates because a tint multiplies the
    /// picture. Equal plates share one cached texture, so tint a button's Image colour and never
    /// the texture, or LOCAL, ONLINE, HOST and JOIN would all change together.
    /// </summary>
    public static SceneObject Build(World world, Transform canvas, MultiPlayerMatch match, MatchHud hud)
    {
        var page = HudWidgets.Page(world, "LobbyPage", canvas, 0.45f);
        var lobby = page.AddComponent<VersusLobby>();
        page.AddComponent<OwnKeyboard>();
        lobby.match = match;
        lobby.hud = hud;
        var board = HudWidgets.Plate(world, "LobbyBoard", page.Transform, HudWidgets.Centre, new Vector2(0f, -10f), new Vector2(760f, 680f), HudArt.Steel, HudArt.Ink, 18f);
        var b = board.Transform;
        HudWidgets.Label(world, "LobbyTitle", b, HudWidgets.TopCentre, new Vector2(0f, -34f), new Vector2(600f, 56f), "TWO PLAYERS", 40f, HudArt.Gold);

        // One slot per LobbyRow, indexed by the enum's number, so its values must run from 0
        // without gaps. A row added to the enum stays null here until some page makes a Mark for
        // it.
        var marks = new Image[Enum.GetValues<LobbyRow>().Length];
        // The mark is made before the buttons of its row so that it lies under them; later
        // siblings draw on top.
        marks[(int)LobbyRow.Mode] = Mark(world, b, LobbyRow.Mode, -100f);
        lobby.localButton = HudWidgets.ActionButton(world, "LocalButton", b, HudWidgets.TopCentre, new Vector2(-130f, -100f), new Vector2(220f, 52f), "LOCAL", ChoiceFill, lobby.ChooseLocal);
        lobby.onlineButton = HudWidgets.ActionButton(world, "OnlineButton", b, HudWidgets.TopCentre, new Vector2(130f, -100f), new Vector2(220f, 52f), "ONLINE", ChoiceFill, lobby.ChooseOnline);

        // Both calls fill their own slots of the same array, Player1 and Player2 here and Role,
        // Address, Delay and Device in the online page.
        lobby.localPage = LocalPage(world, b, lobby, hud, marks);
        lobby.onlinePage = OnlinePage(world, b, lobby, marks);
        lobby.rowMarks = marks;

        lobby.messageText = HudWidgets.Label(world, "LobbyMessage", b, BottomCentre, new Vector2(0f, 168f), new Vector2(720f, 30f), "", 19f, HudArt.Gold, shadow: false);
        lobby.prompt = HudWidgets.Label(world, "LobbyHint", b, BottomCentre, new Vector2(0f, 124f), new Vector2(720f, 30f), VersusLobby.LocalHint, 17f, Soft, shadow: false);
        HudWidgets.ActionButton(world, "LobbyBackButton", b, BottomCentre, new Vector2(-130f, 56f), new Vector2(220f, 64f), "BACK", HudArt.Ink, lobby.Back);
        var fight = HudWidgets.ActionButton(world, "LobbyFightButton", b, BottomCentre, new Vector2(130f, 56f), new Vector2(220f, 64f), "FIGHT!", HudArt.Blood, lobby.Fight);
        // The caption is a child text that ActionButton does not return, so it is looked up; the
        // page is inactive by now, hence includeInactive.
        lobby.fightCaption = fight.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        return page;
    }

    /// <summary>
    /// The two device captions are stored on the match HUD, unlike the online page's single one,
    /// which goes to the lobby.
    /// </summary>
    private static SceneObject LocalPage(World world, Transform board, VersusLobby lobby, MatchHud hud, Image[] marks)
    {
        var page = Group(world, "LobbyLocal", board);
        var p = page.Transform;
        (marks[(int)LobbyRow.Player1], hud.hostDevice) = DeviceRow(world, p, LobbyRow.Player1, -176f, "PLAYER 1", "1", lobby.ChangeHost, lobby.RebindHost);
        (marks[(int)LobbyRow.Player2], hud.guestDevice) = DeviceRow(world, p, LobbyRow.Player2, -248f, "PLAYER 2", "2", lobby.ChangeGuest, lobby.RebindGuest);
        HudWidgets.Label(world, "LocalNote", p, HudWidgets.TopCentre, new Vector2(0f, -330f), new Vector2(720f, 30f), LocalNote, 19f, Soft, shadow: false);
        return page;
    }

    private static SceneObject OnlinePage(World world, Transform board, VersusLobby lobby, Image[] marks)
    {
        var page = Group(world, "LobbyOnline", board);
        var p = page.Transform;
        marks[(int)LobbyRow.Role] = Mark(world, p, LobbyRow.Role, -164f);
        lobby.hostButton = HudWidgets.ActionButton(world, "HostButton", p, HudWidgets.TopCentre, new Vector2(-130f, -164f), new Vector2(220f, 52f), "HOST", ChoiceFill, lobby.ChooseHost);
        lobby.joinButton = HudWidgets.ActionButton(world, "JoinButton", p, HudWidgets.TopCentre, new Vector2(130f, -164f), new Vector2(220f, 52f), "JOIN", ChoiceFill, lobby.ChooseJoin);

        // The host details and the join field start at the same height, -226, so they are separate
        // groups that can be switched one against the other.
        var host = Group(world, "LobbyHostInfo", p);
        RowLabel(world, host.Transform, "YourAddressLabel", -226f, "YOUR ADDRESS");
        lobby.hostAddressText = Value(world, host.Transform, "HostAddress", -226f, 28f);
        RowLabel(world, host.Transform, "RoomCodeLabel", -288f, "ROOM CODE");
        lobby.roomCodeText = Value(world, host.Transform, "RoomCode", -288f, 44f);
        lobby.hostInfo = host;

        var join = Group(world, "LobbyJoinField", p);
        var j = join.Transform;
        // Parented to the join group rather than the page, so the address row's mark disappears
        // along with the field.
        marks[(int)LobbyRow.Address] = Mark(world, j, LobbyRow.Address, -226f);
        RowLabel(world, j, "JoinLabel", -226f, "CODE OR ADDRESS", 18f);
        // Plates let taps through by default, so this one must catch them for its Button to work;
        // the text over it ignores taps and does not block it.
        var field = HudWidgets.Plate(world, "JoinField", j, HudWidgets.TopCentre, new Vector2(30f, -226f), new Vector2(300f, 50f), Color.Hex("#12141F"), HudArt.Ink, 8f, catchesTaps: true);
        field.SceneObject.AddComponent<Button>().OnClick.AddListener(lobby.MarkField);
        lobby.fieldText = HudWidgets.Label(world, "JoinFieldText", field.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(280f, 44f), "", 26f, HudArt.Cream, TextAlignment.MiddleLeft, shadow: false);
        (string Name, string Caption, Action Click)[] edits =
        [
            ("JoinPrevious", "‹", lobby.PreviousCharacter), ("JoinNext", "›", lobby.NextCharacter),
            ("JoinAdd", "+", lobby.AddCharacter), ("JoinRemove", "←", lobby.RemoveCharacter),
        ];
        // Buttons 38 wide step by 41, at 222, 263, 304 and 345, leaving gaps of three units. A
        // fifth would be centred at 386, past the board's edge at 380.
        for (int i = 0; i < edits.Length; i++)
            HudWidgets.ActionButton(world, edits[i].Name, j, HudWidgets.TopCentre, new Vector2(222f + i * 41f, -226f), new Vector2(38f, 46f), edits[i].Caption, HudArt.Steel, edits[i].Click);
        HudWidgets.Label(world, "JoinPadHint", j, HudWidgets.TopCentre, new Vector2(0f, -282f), new Vector2(720f, 28f), "Type, or with a pad: ← / → change the last character  ·  X: add one  ·  Y: remove one",
            16f, Soft, shadow: false);
        lobby.joinField = join;

        marks[(int)LobbyRow.Delay] = Mark(world, p, LobbyRow.Delay, -346f);
        RowLabel(world, p, "DelayLabel", -346f, "INPUT DELAY");
        // The index is the delay itself, from 0 up to and including the maximum, hence the extra
        // slot.
        lobby.delayButtons = new Button[OnlineChoice.MaxInputDelay + 1];
        for (int d = 0; d < lobby.delayButtons.Length; d++)
        {
            // A copy for each pass, because the lambda captures the variable: with d, every button
            // would choose the value left after the loop, one above the maximum. Positions step by
            // 72, so delay 3 sits at 236, and a delay 4 at 308 would cover the TICKS label at 320.
            int delay = d;
            lobby.delayButtons[d] = HudWidgets.ActionButton(world, "DelayButton" + d, p, HudWidgets.TopCentre, new Vector2(20f + d * 72f, -346f), new Vector2(60f, 50f), d.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ChoiceFill, () => lobby.ChooseDelay(delay));
        }
        HudWidgets.Label(world, "DelayUnit", p, HudWidgets.TopCentre, new Vector2(320f, -346f), new Vector2(110f, 40f), "TICKS", 20f, Soft, shadow: false);

        (marks[(int)LobbyRow.Device], lobby.deviceText) = DeviceRow(world, p, LobbyRow.Device, -404f, "YOUR DEVICE", "Own", lobby.ChangeOwnDevice, lobby.RebindOwnDevice);
        return page;
    }

    /// <summary>
    /// Stretching over the parent keeps its edges, so children use the same board offsets as if
    /// they sat on the board directly. Unlike a Page it has no picture, dims nothing and is left
    /// active.
    /// </summary>
    private static SceneObject Group(World world, string name, Transform parent)
    {
        var group = world.CreateObject(name, parent);
        group.AddComponent<RectTransform>().Stretch();
        return group;
    }

    /// <summary>
    /// Hidden until the lobby shows it, and it takes no taps, so it cannot steal them from the row.
    /// </summary>
    private static Image Mark(World world, Transform parent, LobbyRow row, float y)
    {
        var mark = HudWidgets.Plate(world, "LobbyMark" + row, parent, HudWidgets.TopCentre, new Vector2(0f, y), new Vector2(RowWidth, RowHeight), HudArt.GoldDark, HudArt.Ink, 12f);
        mark.SceneObject.SetActive(false);
        return mark;
    }

    private static void RowLabel(World world, Transform parent, string name, float y, string caption, float size = 24f)
        => HudWidgets.Label(world, name, parent, HudWidgets.TopCentre, new Vector2(-235f, y), new Vector2(240f, 46f), caption, size, HudArt.Cream, TextAlignment.MiddleLeft);

    private static Text Value(World world, Transform parent, string name, float y, float size)
        => HudWidgets.Label(world, name, parent, HudWidgets.TopCentre, new Vector2(110f, y), new Vector2(460f, 54f), "", size, HudArt.Gold);

    /// <summary>
    /// Makes the mark first, then the row over it. The device button is built with an empty
    /// caption, and that child text is returned for the caller to keep and fill. The suffix keeps
    /// object names apart between rows, as in DeviceButton1 and DeviceButtonOwn.
    /// </summary>
    private static (Image Mark, Text Device) DeviceRow(World world, Transform parent, LobbyRow row, float y, string player, string suffix, Action change, Action rebind)
    {
        var mark = Mark(world, parent, row, y);
        HudWidgets.Label(world, "LobbyPlayer" + suffix, parent, HudWidgets.TopCentre, new Vector2(-235f, y), new Vector2(240f, 50f), player, 24f, HudArt.Cream, TextAlignment.MiddleLeft);
        var button = HudWidgets.ActionButton(world, "DeviceButton" + suffix, parent, HudWidgets.TopCentre, new Vector2(80f, y), new Vector2(300f, 56f), "", HudArt.Steel, change);
        HudWidgets.ActionButton(world, "KeysButton" + suffix, parent, HudWidgets.TopCentre, new Vector2(300f, y), new Vector2(110f, 56f), "KEYS", HudArt.Steel, rebind);
        return (mark, button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
