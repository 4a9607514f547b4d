/*
 * Lays out the login page in a single pass: a canvas root, a backdrop picture, a title plate, then
 * a board with three buttons. One LoginSceneCalls component on the root ties the page together,
 * since the key handler, the buttons and the busy indicator are all wired to that same instance.
 * Build itself logs nobody in; it only hands the buttons their callbacks.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// "Login": the page a player without a stored login meets before the game's first scene: play as a guest,
/// or log in with Twitter or Facebook. Entered without the coordinator (from the command line), it brings
/// its own login handlers.
/// </summary>
public static class LoginScene
{
    public const string Name = "Login";

    public static void Build(World world)
    {
        // Start-up puts the social accounts on the coordinator, so a second set is created only
        // when no handler exists yet.
        if (LoginHandler.Instance == null)
        {
            var accounts = world.CreateObject("SocialAccounts");
            accounts.AddComponent<MainThread>();
            SocialAccounts.AddTo(world, accounts);
        }
        var root = UiBuilder.Canvas(world, "LoginPage").Transform;
        root.SceneObject.AddComponent<RectTransform>().Stretch();
        var calls = root.SceneObject.AddComponent<LoginSceneCalls>();
        root.SceneObject.AddComponent<LoginPageKeys>().calls = calls;
        var picture = UiBuilder.Element(world, "LoginPicture", root, HudWidgets.Centre, Vector2.Zero, Vector2.Zero);
        picture.Stretch();
        var image = picture.SceneObject.AddComponent<Image>();
        // Takes the last loading picture, so the list must hold at least one. The picture ignores
        // raycasts because it only decorates the page.
        image.Sprite = LoadingPictures.All()[^1];
        image.RaycastTarget = false;

        var title = HudWidgets.Plate(world, "LoginTitle", root, HudWidgets.TopCentre, new Vector2(0f, -40f), new Vector2(640f, 110f), HudArt.Gold, HudArt.Ink, 20f);
        UiBuilder.Label(world, "LoginTitleCaption", title.Transform, "KNOCKOUT ALLEY", 64f, HudArt.Ink);

        var board = HudWidgets.Plate(world, "LoginBoard", root, HudWidgets.Centre, new Vector2(0f, -70f), new Vector2(560f, 430f),
            HudArt.Steel with { A = 0.94f }, HudArt.Ink, 18f, catchesTaps: true);
        var b = board.Transform;
        HudWidgets.Label(world, "LoginHeading", b, HudWidgets.Centre, new Vector2(0f, 160f), new Vector2(500f, 50f), "STEP INTO THE ALLEY", 34f, HudArt.Cream);
        HudWidgets.Label(world, "LoginNote", b, HudWidgets.Centre, new Vector2(0f, 116f), new Vector2(500f, 34f),
            "Log in to fight under your own name", 22f, HudArt.Cream with { A = 0.8f }, shadow: false);
        // The buttons share this size and sit 96 apart (40, -56, -152), which leaves 18 between
        // neighbours; a taller button needs a wider step.
        var size = new Vector2(440f, 78f);
        HudWidgets.ActionButton(world, "GuestButton", b, HudWidgets.Centre, new Vector2(0f, 40f), size, "PLAY AS GUEST", HudArt.Blood, calls.Guest);
        HudWidgets.ActionButton(world, "TwitterButton", b, HudWidgets.Centre, new Vector2(0f, -56f), size, "LOG IN WITH TWITTER", DesktopTwitterKit.Blue, calls.Twitter);
        HudWidgets.ActionButton(world, "FacebookButton", b, HudWidgets.Centre, new Vector2(0f, -152f), size, "LOG IN WITH FACEBOOK", DesktopFacebookService.Blue, calls.Facebook);

        // The callbacks are already bound to this instance, so setting its indicator last still
        // reaches them.
        calls.Loading = BusyIndicator.Build(world, root, new Vector2(0f, 48f));
    }
}
