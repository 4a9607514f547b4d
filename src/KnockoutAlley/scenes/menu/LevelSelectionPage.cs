/*
 * Builds the level selection page in a single call and returns the component that animates it.
 * Widgets are created from back to front, since later ones draw over earlier ones. Taps go to
 * handlers on Buttons, while the labels, stars and arrows that change with the level are stored in
 * MenuManager's fields. LevelButtonMarks keeps the padlocks and frames current by itself, and the
 * finished pieces are handed to ForMenuAnimations at the end, once they all exist.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Level selection: one level at a time — its number between the arrows, its stars, its target, time,
/// hits and reward — the five level buttons of the theme, the play panel, and the ways back and home.
/// </summary>
public static class LevelSelectionPage
{
    /// <summary>
    /// The order matters: a caption's index is also its row on the plate and the slot of its value
    /// in the menu's _levelInfoTexts. The captions also become part of the object names.
    /// </summary>
    public static readonly string[] InfoCaptions = ["TARGET", "TIME", "HITS", "REWARD"];

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "LevelSelectionPage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t);
        // The content stands on the board, so the board's close folds it away with the board.
        var b = board.Transform;
        // Collects the badge caption and the info rows' captions and values for the page's
        // animation. The level number itself is not added.
        var texts = new List<Text?>();

        // The number sits in its own badge, which pops each time the level changes.
        var badge = HudWidgets.Plate(world, "LevelBadge", b, HudWidgets.Centre, new Vector2(0f, 192f), new Vector2(220f, 84f), HudArt.Ink, HudArt.Gold, 14f);
        texts.Add(MenuPageParts.Caption(world, "LevelBadgeCaption", badge.Transform, new Vector2(-46f, 0f), new Vector2(110f, 40f), "LEVEL", 28f, HudArt.Cream));
        menu.levelNo = HudWidgets.Label(world, "LevelNumber", badge.Transform, HudWidgets.Centre, new Vector2(60f, 0f), new Vector2(80f, 72f),
            "1", 60f, HudArt.Gold, shadow: false);
        menu.preLevel = MenuPageParts.Arrow(world, "PrevLevelButton", b, new Vector2(-178f, 192f), pointsLeft: true, buttons.OnLevelPrevButton, 68f);
        menu.nextLevel = MenuPageParts.Arrow(world, "NextLevelButton", b, new Vector2(178f, 192f), pointsLeft: false, buttons.OnLevelNextButton, 68f);

        // Both pictures are made once and shared by the three stars.
        var lit = HudArt.Star("LevelStarLit", 84, HudArt.Gold, HudArt.GoldDark);
        var socket = HudArt.Star("LevelStarSocket", 84, Color.Hex("#1E2236"), Color.Hex("#161A2C"));
        // The middle star stands 12 units higher and, at 84 against 72, is larger than its
        // neighbours.
        Vector2[] starAt = [new(-92f, 100f), new(0f, 112f), new(92f, 100f)];
        for (int i = 0; i < 3; i++)
            menu.stars[i] = HudWidgets.Star(world, "LevelStar" + (i + 1), b, HudWidgets.Centre, starAt[i], i == 1 ? 84f : 72f, lit, socket);

        var info = HudWidgets.Plate(world, "LevelInfo", b, HudWidgets.Centre, new Vector2(0f, -8f), new Vector2(400f, 152f), HudArt.Ink, HudArt.Steel, 12f);
        for (int i = 0; i < InfoCaptions.Length; i++)
        {
            // Rows fall at 54, 18, -18 and -54, centred on the plate. A fifth caption would land
            // at -90, outside the plate's half height of 76.
            float y = 54f - 36f * i;
            texts.Add(MenuPageParts.Caption(world, "LevelInfo" + InfoCaptions[i], info.Transform, new Vector2(-80f, y), new Vector2(200f, 34f),
                InfoCaptions[i], 26f, HudArt.Cream, TextAlignment.MiddleLeft));
            var value = MenuPageParts.Caption(world, "LevelInfoValue" + InfoCaptions[i], info.Transform, new Vector2(90f, y), new Vector2(160f, 34f),
                "0", 28f, HudArt.Gold, TextAlignment.MiddleRight);
            // The "0" is only a starting text; the menu reaches the label through this slot.
            menu._levelInfoTexts[i] = value;
            texts.Add(value);
        }

        var levelButtons = new List<SceneObject>();
        var marks = new SceneObject[LevelsManager.LevelsPerTheme];
        var locks = new SceneObject[LevelsManager.LevelsPerTheme];
        for (int i = 0; i < LevelsManager.LevelsPerTheme; i++)
        {
            // The tap handler needs its own copy: a for loop has one shared variable, so capturing
            // i would make every button pass LevelsPerTheme, the value left when the loop ends.
            int number = i;
            // With five buttons the centres run from -200 to 200 in steps of 100, so the row is
            // centred only for that count.
            var at = new Vector2(-200f + 100f * i, -128f);
            // Created before its button at the same spot and 12 units larger each way, so a 6 unit
            // gold rim shows round the button.
            marks[i] = HudWidgets.Plate(world, "LevelButtonFrame" + (i + 1), b, HudWidgets.Centre, at, new Vector2(92f, 76f), HudArt.Gold, HudArt.Gold, 14f).SceneObject;
            var button = MenuPageParts.TextButton(world, "LevelButton" + (i + 1), b, at, new Vector2(80f, 64f),
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), HudArt.GoldDark, () => buttons.OnLevlsBtn(number));
            // A child of the button, hung on its lower right corner, so it moves with the button.
            locks[i] = HudWidgets.Picture(world, "LevelButtonLock" + (i + 1), button.Transform, new Vector2(1f, 0f), new Vector2(6f, -6f), new Vector2(34f),
                MenuPageArt.Lock()).SceneObject;
            levelButtons.Add(button.SceneObject);
        }
        // Both arrays follow button order, because the component adds the index to the theme's
        // first level. With five levels a theme, index 2 in theme 1 stands for level 7, counted
        // from zero. Until the arrays are set they are empty, so showing the marks earlier does
        // nothing.
        var levelMarks = b.SceneObject.AddComponent<LevelButtonMarks>();
        levelMarks.locks = locks;
        levelMarks.frames = marks;

        var playPanel = HudWidgets.Plate(world, "LevelPlayPanel", b, HudWidgets.Centre, new Vector2(0f, -218f), new Vector2(320f, 88f), HudArt.Ink, HudArt.Gold, 14f);
        // The menu gets the whole panel, and the fight button is its child, so switching the panel
        // off hides both.
        menu.levelInfoPlay = playPanel.SceneObject;
        menu.playFromLevelSel = MenuPageParts.TextButton(world, "StartFightButton", playPanel.Transform, Vector2.Zero, new Vector2(296f, 68f), "FIGHT!",
            HudArt.Blood, buttons.OnStartFightButtonClick, out var playLabel);
        menu.playText = playLabel;

        // The bar hangs on the page, not the board, so it does not fold away with the board and is
        // given to the animation separately.
        var downBar = MenuPageParts.DownBar(world, t);
        var back = MenuPageParts.Icon(world, "LevelBackButton", downBar.Transform, new Vector2(-250f, 0f), MenuPageArt.Back(), buttons.LevelSelBack);
        var home = MenuPageParts.Icon(world, "LevelHomeButton", downBar.Transform, new Vector2(-176f, 0f), MenuPageArt.Home(), buttons.LevelsSelctionHome);
        // The shop's page takes over from this one, to gear up before the fight.
        var upgrades = MenuPageParts.Icon(world, "LevelUpgradesButton", downBar.Transform, new Vector2(-102f, 0f), MenuPageArt.GloveIcon(),
            buttons.OnUpgradePage);
        menu.totalScore = MenuPageParts.CoinBadge(world, "LevelCoins", downBar.Transform, new Vector2(170f, 0f), 220f);

        // The title comes last so it slides in over the page's content, not under it.
        var (titleBG, title, _) = MenuPageParts.Title(world, t, "CHOOSE A LEVEL", HudArt.Blood);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.LevlSelection;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        // The arrows are read back from the menu's fields, so this must come after they are
        // assigned above.
        animation.buttons = [menu.preLevel.SceneObject, menu.nextLevel.SceneObject, .. levelButtons, menu.playFromLevelSel.SceneObject,
            back.SceneObject, home.SceneObject, upgrades.SceneObject];
        // This copies the list, so a text added to it afterwards would not reach the animation.
        animation.texts = [.. texts];
        return animation;
    }
}
