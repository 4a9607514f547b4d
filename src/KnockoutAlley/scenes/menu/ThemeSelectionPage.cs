using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Theme selection: a strip of four theme cards a fixed step apart, arrows to slide it, a lock on every
/// theme still closed and the way home. The strip at −step × t shows card t at the page's centre.
/// </summary>
public static class ThemeSelectionPage
{
    public const float CardStep = 700f;
    public const float StripY = 4f;
    public static readonly Vector2 CardSize = new(420f, 420f);
    public static readonly Vector2 PictureSize = new(384f, 216f);

    /// <summary>The caption a locked theme pops up: the level that opens it.</summary>
    public static string LockCaption(int theme) => "FINISH LEVEL " + (theme * LevelsManager.LevelsPerTheme) + " TO UNLOCK";

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "ThemeSelectionPage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t);
        // The content stands on the board, so the board's close folds it away with the board.
        var b = board.Transform;

        var strip = UiBuilder.Element(world, "ThemeStrip", b, HudWidgets.Centre, new Vector2(0f, StripY), CardSize).SceneObject;
        menu.scrollVal = strip;
        var story = StoryPictures.All();
        Texture2D[] pictures = [story[0], story[2], story[1], story[3]];
        var cards = new SceneObject[pictures.Length];
        var groups = new CanvasGroup[pictures.Length];
        for (int theme = 0; theme < cards.Length; theme++)
        {
            int number = theme;
            var card = HudWidgets.Plate(world, "ThemeCard" + (theme + 1), strip.Transform, HudWidgets.Centre, new Vector2(CardStep * theme, 0f), CardSize,
                Color.Hex("#3A4266"), HudArt.Ink, 20f, catchesTaps: true);
            card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => buttons.OnThemesBtn(number));
            groups[theme] = card.SceneObject.AddComponent<CanvasGroup>();
            cards[theme] = card.SceneObject;
            var c = card.Transform;
            HudWidgets.Plate(world, "ThemeFrame", c, HudWidgets.Centre, new Vector2(0f, 70f), PictureSize + new Vector2(16f), HudArt.Ink, HudArt.Gold, 8f);
            HudWidgets.Picture(world, "ThemePicture", c, HudWidgets.Centre, new Vector2(0f, 70f), PictureSize, pictures[theme]);
            HudWidgets.Label(world, "ThemeName", c, HudWidgets.Centre, new Vector2(0f, -82f), new Vector2(410f, 50f), FightHud.ThemeTitles[theme], 29f, HudArt.Gold);
            HudWidgets.Label(world, "ThemeLevels", c, HudWidgets.Centre, new Vector2(0f, -124f), new Vector2(390f, 32f),
                "LEVELS " + (theme * LevelsManager.LevelsPerTheme + 1) + " TO " + ((theme + 1) * LevelsManager.LevelsPerTheme), 22f, HudArt.Cream);
            if (theme == 0) continue;
            var (lockPicture, lockCaption) = Lock(world, c, theme, buttons);
            switch (theme)
            {
                case 1: menu.theme2LockTex = lockPicture; menu.theme2LockText = lockCaption; break;
                case 2: menu.theme3Tex = lockPicture; menu.theme3LockText = lockCaption; break;
                default: menu.theme4Tex = lockPicture; menu.theme4LockText = lockCaption; break;
            }
        }
        var window = strip.AddComponent<ThemeStripWindow>();
        window.cards = groups;

        // The arrows' names in the controller are crossed: the left one steps back towards the first theme.
        float arrowX = CardSize.X / 2f + 44f;
        menu.preTheme = MenuPageParts.Arrow(world, "PrevThemeButton", b, new Vector2(-arrowX, StripY), pointsLeft: true, buttons.NextThemeClicked);
        menu.nextTheme = MenuPageParts.Arrow(world, "NextThemeButton", b, new Vector2(arrowX, StripY), pointsLeft: false, buttons.PrevThemeClicked);

        var downBar = MenuPageParts.DownBar(world, t);
        var home = MenuPageParts.Icon(world, "ThemeHomeButton", downBar.Transform, new Vector2(-250f, 0f), MenuPageArt.Home(), buttons.OnThemeSelHome);

        // The title comes last so it slides in over the page's content, not under it.
        var (titleBG, title, _) = MenuPageParts.Title(world, t, "CHOOSE A STREET", HudArt.Blood);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.ThemeSelection;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        animation.buttons = [.. cards, menu.preTheme.SceneObject, menu.nextTheme.SceneObject, home.SceneObject];
        return animation;
    }

    /// <summary>
    /// The lock over a closed theme's picture — a shade with the padlock on it; a tap anywhere on it pops the
    /// caption — and the caption, folded away until then. Hiding the lock takes shade and padlock together.
    /// </summary>
    private static (Image Picture, Text Caption) Lock(World world, Transform card, int theme, Buttons buttons)
    {
        var picture = UiBuilder.Panel(world, "ThemeLock" + (theme + 1), card, HudWidgets.Centre, new Vector2(0f, 70f), PictureSize,
            new Color(0.04f, 0.04f, 0.1f, 0.55f));
        picture.SceneObject.AddComponent<Button>().OnClick.AddListener(buttons.OnThemeLockClick);
        HudWidgets.Picture(world, "ThemePadlock", picture.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(128f), MenuPageArt.Lock());

        var box = UiBuilder.Element(world, "ThemeLockCaption" + (theme + 1), card, HudWidgets.Centre, new Vector2(0f, -170f), new Vector2(390f, 48f));
        var plate = box.SceneObject.AddComponent<Image>();
        plate.Sprite = HudArt.Plate("ThemeLockCaption", 390, 48, HudArt.Blood, HudArt.Ink, 12f);
        plate.RaycastTarget = false;
        var caption = box.SceneObject.AddComponent<Text>();
        caption.Content = LockCaption(theme);
        caption.FontSize = 24f;
        caption.Color = HudArt.Cream;
        caption.Alignment = TextAlignment.MiddleCenter;
        caption.RaycastTarget = false;
        LocalizedText.Observe(caption);
        box.Transform.LocalScale = Vector3.Zero;
        return (picture, caption);
    }
}
