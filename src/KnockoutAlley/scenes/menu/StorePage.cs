using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The store: the ways the game hands out coins — a video to watch and the free-coins share page — and the way back.</summary>
public static class StorePage
{
    public const string VideoOffer = "Watch a short video and earn coins.";
    public const string ShareOffer = "Share the game with your friends for free coins.";

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "StorePage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t);
        // The content stands on the board, so the board's close folds it away with the board.
        var b = board.Transform;
        var texts = new List<Text?>();

        var coins = MenuPageParts.CoinBadge(world, "StoreCoins", b, new Vector2(0f, 200f), 260f);
        coins.SceneObject.AddComponent<CoinBalanceLabel>();
        var video = Offer(world, b, "StoreVideoOffer", 76f, MenuPageArt.Video(), VideoOffer, texts);
        var watch = MenuPageParts.TextButton(world, "StoreVideoButton", video, new Vector2(0f, -42f), new Vector2(220f, 56f), "WATCH", HudArt.Blood,
            buttons.viewandearn);
        var share = Offer(world, b, "StoreShareOffer", -116f, MenuPageArt.Share(), ShareOffer, texts);
        var free = MenuPageParts.TextButton(world, "StoreShareButton", share, new Vector2(0f, -42f), new Vector2(220f, 56f), "FREE COINS",
            Color.Hex("#2F5BA8"), menu.openfbsharepopup);

        var downBar = MenuPageParts.DownBar(world, t);
        var back = MenuPageParts.Icon(world, "StoreBackButton", downBar.Transform, new Vector2(-250f, 0f), MenuPageArt.Back(), buttons.OnBackOfStore);

        // The title comes last so it slides in over the page's content, not under it.
        var (titleBG, title, _) = MenuPageParts.Title(world, t, "STORE", MenuPageParts.Green);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.Store;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        animation.buttons = [watch.SceneObject, free.SceneObject, back.SceneObject];
        animation.texts = [.. texts];
        return animation;
    }

    /// <summary>One way to coins: its icon and line on a plate; the caller puts its button on the plate's lower half.</summary>
    private static Transform Offer(World world, Transform page, string name, float y, Texture2D icon, string line, List<Text?> texts)
    {
        var plate = HudWidgets.Plate(world, name, page, HudWidgets.Centre, new Vector2(0f, y), new Vector2(500f, 176f), HudArt.Ink, HudArt.Gold, 14f);
        HudWidgets.Picture(world, name + "Icon", plate.Transform, HudWidgets.Centre, new Vector2(-190f, 30f), new Vector2(84f), icon);
        texts.Add(MenuPageParts.Caption(world, name + "Line", plate.Transform, new Vector2(50f, 34f), new Vector2(370f, 80f), line, 26f, HudArt.Cream));
        return plate.Transform;
    }
}
