using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The pieces every menu page is made of. A page stands against the screen's right edge, so the figures
/// on the stage keep the left; everything on it is anchored at the page's centre, so the positions the
/// page motion captures and the ones it moves to are the same numbers.
/// </summary>
public static class MenuPageParts
{
    public const float PageWidth = 600f;
    public const float PageHeight = 720f;
    public const float RightMargin = 24f;
    public const float TitleY = 296f;
    public const float DownBarY = -314f;
    public static readonly Vector2 DownBarSize = new(PageWidth, 76f);
    public static readonly Vector2 WideButton = new(320f, 68f);
    public const float IconButtonSize = 60f;

    public static readonly Color Green = Color.Hex("#2E8A4A");
    public static readonly Color Bar = Color.Hex("#12141F");

    /// <summary>A page standing at the right edge of the screen, switched off until the controller brings it in.</summary>
    public static SceneObject SidePage(World world, string name, Transform canvas)
    {
        var rect = UiBuilder.Element(world, name, canvas, new Vector2(1f, 0.5f), new Vector2(-RightMargin, 0f), new Vector2(PageWidth, PageHeight));
        rect.SceneObject.SetActive(false);
        rect.SceneObject.AddComponent<SidePageFit>();
        return rect.SceneObject;
    }

    /// <summary>The board behind a page's content; one that closes folds flat on the page's exit.</summary>
    public static Image Board(World world, Transform page, float height = 540f, float y = 0f, bool closes = true)
    {
        var board = HudWidgets.Plate(world, "bgBoard", page, HudWidgets.Centre, new Vector2(0f, y), new Vector2(PageWidth - 40f, height), HudArt.Steel, HudArt.Ink, 24f);
        if (closes) PageBoardClosing.AddTo(board.SceneObject);
        return board;
    }

    /// <summary>The strip behind the title (its fill runs up as the page enters) and the gold title plate on it.</summary>
    public static (Image Strip, Image Title, Text Caption) Title(World world, Transform page, string caption, Color strip,
        float y = TitleY, float width = 440f, float height = 70f, float fontSize = 40f)
    {
        var at = new Vector2(0f, y);
        var titleBG = HudWidgets.Plate(world, "titleBG", page, HudWidgets.Centre, at, new Vector2(PageWidth, height + 14f), strip, HudArt.Ink, 20f);
        titleBG.FillMethod = FillMethod.Horizontal;
        var title = HudWidgets.Plate(world, "title", page, HudWidgets.Centre, at, new Vector2(width, height), HudArt.Gold, HudArt.Ink, 16f);
        var text = UiBuilder.Label(world, "titleCaption", title.Transform, caption, fontSize, HudArt.Ink);
        return (titleBG, title, text);
    }

    /// <summary>The bar along the bottom of a page, holding its way back.</summary>
    public static SceneObject DownBar(World world, Transform page)
        => HudWidgets.Plate(world, "downBar", page, HudWidgets.Centre, new Vector2(0f, DownBarY), DownBarSize, Bar, HudArt.Ink, 12f).SceneObject;

    /// <summary>A button with a caption; the caption's object is handed back for pages that hide it.</summary>
    public static Button TextButton(World world, string name, Transform parent, Vector2 position, Vector2 size, string caption, Color fill,
        Action onClick, out SceneObject captionObject)
    {
        var button = HudWidgets.ActionButton(world, name, parent, HudWidgets.Centre, position, size, caption, fill, onClick);
        captionObject = button.Transform.Children[0].SceneObject;
        return button;
    }

    public static Button TextButton(World world, string name, Transform parent, Vector2 position, Vector2 size, string caption, Color fill, Action onClick)
        => TextButton(world, name, parent, position, size, caption, fill, onClick, out _);

    public static Button Icon(World world, string name, Transform parent, Vector2 position, Texture2D icon, Action onClick, float size = IconButtonSize)
        => HudWidgets.IconButton(world, name, parent, HudWidgets.Centre, position, size, icon, onClick, out _);

    /// <summary>A left or right arrow button.</summary>
    public static Button Arrow(World world, string name, Transform parent, Vector2 position, bool pointsLeft, Action onClick, float size = 72f)
    {
        var arrow = HudArt.Cached(pointsLeft ? "MenuArrowLeft" : "MenuArrowRight",
            () => ArrowImage.Paint(pointsLeft ? 180 : 0, HudArt.Gold, HudArt.Ink));
        var button = HudWidgets.IconButton(world, name, parent, HudWidgets.Centre, position, size, arrow, onClick, out var picture);
        // The arrow itself dims when it leads nowhere (the first or last level or theme).
        button.TargetGraphic = picture;
        return button;
    }

    /// <summary>A coin with the balance beside it; the text is handed back for the controller to fill.</summary>
    public static Text CoinBadge(World world, string name, Transform parent, Vector2 position, float width = 200f)
    {
        var plate = HudWidgets.Plate(world, name, parent, HudWidgets.Centre, position, new Vector2(width, 56f), HudArt.Ink, HudArt.GoldDark, 12f);
        HudWidgets.Picture(world, name + "Coin", plate.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(44f), MenuPageArt.Coin());
        return HudWidgets.Label(world, name + "Value", plate.Transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(width - 70f, 44f),
            "0", 30f, HudArt.Gold, TextAlignment.MiddleRight, shadow: false);
    }

    /// <summary>A caption that fades with its page (so it carries no separate shadow).</summary>
    public static Text Caption(World world, string name, Transform parent, Vector2 position, Vector2 size, string content, float fontSize,
        Color colour, TextAlignment alignment = TextAlignment.MiddleCenter)
        => HudWidgets.Label(world, name, parent, HudWidgets.Centre, position, size, content, fontSize, colour, alignment, shadow: false);

    /// <summary>A full-screen pop-up, switched off: a dimmed backdrop that stops taps, and a board at the centre.</summary>
    public static (SceneObject PopUp, Transform Board) PopUp(World world, string name, Transform parent, Vector2 boardSize, string title,
        float dim = 0.7f)
    {
        var popUp = HudWidgets.Page(world, name, parent, dim);
        var board = HudWidgets.Plate(world, name + "Board", popUp.Transform, HudWidgets.Centre, Vector2.Zero, boardSize, HudArt.Steel, HudArt.Ink, 22f);
        var plate = HudWidgets.Plate(world, name + "Title", board.Transform, HudWidgets.Centre, new Vector2(0f, boardSize.Y / 2f - 50f),
            new Vector2(MathF.Min(boardSize.X - 80f, 520f), 68f), HudArt.Gold, HudArt.Ink, 16f);
        UiBuilder.Label(world, name + "TitleCaption", plate.Transform, title, 38f, HudArt.Ink);
        return (popUp, board.Transform);
    }
}
