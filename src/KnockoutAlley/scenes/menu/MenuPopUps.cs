/*
 * Builds three pop-ups under the menu canvas and hands the root of each to a field of the
 * controller, which can then switch it on. Each builder asks MenuPageParts.PopUp for a
 * switched-off backdrop and a board, then places its content at offsets from the board's centre.
 * The story and exit buttons call straight into the shared Buttons handlers. The share page
 * instead closes itself through ClosedShare, which also reports the outcome to the shop when there
 * is one.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The menu's pop-ups: the quit confirmation, the story told after the first opening, and the free-coins share page.</summary>
public static class MenuPopUps
{
    public const string StoryText =
        "Every street in this city has a boss, and every boss has a crew. Start in the back alley, fight your way "
        + "through the docks and the underground gym, and finish it on the rooftop.";

    /// <summary>
    /// Used both when the share page is built and when it closes, so the page returns to the
    /// wording it started with.
    /// </summary>
    public const string ShareText = "Tell your friends about Knockout Alley and earn free coins for your next upgrade.";

    public static void Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        menu.storyUi = BuildStory(world, canvas, buttons);
        menu.fbsharepopup = BuildShare(world, canvas, menu);
        menu.exitPopUp = BuildExit(world, canvas, buttons);
    }

    private static SceneObject BuildStory(World world, Transform canvas, Buttons buttons)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, "StoryPopUp", canvas, new Vector2(820f, 580f), "THE STORY");
        HudWidgets.Plate(world, "StoryFrame", board, HudWidgets.Centre, new Vector2(0f, 60f), new Vector2(472f, 272f), HudArt.Ink, HudArt.Gold, 10f);
        // Shares the frame's centre and is smaller by 24 by 20, so 12 units of frame show at each
        // side and 10 above and below. The first story picture must exist, as it is taken by
        // index.
        HudWidgets.Picture(world, "StoryPicture", board, HudWidgets.Centre, new Vector2(0f, 60f), new Vector2(448f, 252f), StoryPictures.All()[0]);
        HudWidgets.Label(world, "StoryText", board, HudWidgets.Centre, new Vector2(0f, -140f), new Vector2(740f, 96f), StoryText, 24f, HudArt.Cream);
        var next = MenuPageParts.TextButton(world, "StoryNextButton", board, new Vector2(0f, -236f), new Vector2(240f, 70f), "LET'S GO!", HudArt.Blood,
            buttons.OnStoryNextClicked);
        BackPresses.Add(popUp, next);
        return popUp;
    }

    private static SceneObject BuildShare(World world, Transform canvas, MenuManager menu)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, "SharePopUp", canvas, new Vector2(620f, 360f), "FREE COINS");
        HudWidgets.Picture(world, "ShareIcon", board, HudWidgets.Centre, new Vector2(-220f, 10f), new Vector2(96f), MenuPageArt.Share());
        // Created before the buttons because both click handlers capture it.
        var text = HudWidgets.Label(world, "ShareText", board, HudWidgets.Centre, new Vector2(50f, 10f), new Vector2(420f, 120f), ShareText, 26f, HudArt.Cream);
        // Until the device can share, the share button counts as a share made.
        MenuPageParts.TextButton(world, "ShareConfirmButton", board, new Vector2(120f, -124f), new Vector2(220f, 64f), "SHARE", Color.Hex("#2F5BA8"),
            () => ClosedShare(menu, popUp, text, shared: true));
        var close = MenuPageParts.TextButton(world, "ShareCloseButton", board, new Vector2(-120f, -124f), new Vector2(220f, 64f), "CLOSE", HudArt.Steel,
            () => ClosedShare(menu, popUp, text, shared: false));
        BackPresses.Add(popUp, close);
        // The shop is looked up once here, so it must already be set on the controller to receive
        // the page and its text. ClosedShare looks it up again at each press.
        if (menu._menuUnlock is { } shop)
        {
            shop.FreeCoinsShare_Page = popUp;
            shop.Sharetext = text;
        }
        return popUp;
    }

    /// <summary>The pop-up closes on its own message, which the shop's share-to-unlock replaces while it asks.</summary>
    private static void ClosedShare(MenuManager menu, SceneObject popUp, Text text, bool shared)
    {
        // The shop is told last, so whatever it does to the page or its text is not undone by the
        // two steps before.
        popUp.SetActive(false);
        LocalizedText.Show(text, ShareText);
        if (menu._menuUnlock is { } shop) ShopShare.Finished(shop, shared);
    }

    /// <summary>The quit confirmation; "no" takes it back, and the controller brings the main menu in again.</summary>
    private static SceneObject BuildExit(World world, Transform canvas, Buttons buttons)
    {
        var (popUp, board) = MenuPageParts.PopUp(world, "ExitPopUp", canvas, new Vector2(600f, 340f), "LEAVING ALREADY?");
        HudWidgets.Label(world, "ExitText", board, HudWidgets.Centre, new Vector2(0f, 20f), new Vector2(520f, 80f),
            "The alley will still be here. Quit the game?", 26f, HudArt.Cream);
        // Centres 270 apart with widths of 240 leave a gap of 30 between the two buttons.
        MenuPageParts.TextButton(world, "ExitYesButton", board, new Vector2(-135f, -100f), new Vector2(240f, 70f), "YES, QUIT", HudArt.Blood,
            buttons.OnExitYes);
        MenuPageParts.TextButton(world, "ExitNoButton", board, new Vector2(135f, -100f), new Vector2(240f, 70f), "NO, STAY", MenuPageParts.Green,
            buttons.OnCloseExitPopUp);
        return popUp;
    }
}
