/*
 * Builds the full result pages of a fight: completion, fail and the second-chance offer. Each page
 * carries a ForMenuAnimations component, and the first two hand it their board, title, bottom bar
 * and buttons so it can move them in. The completion page also stores its stars and value labels
 * in the UiManager, which makes that object the link between this layout and the figures shown.
 * TitleWithStrip and DownBar supply the parts that completion and fail have in common. Button
 * presses go to the Buttons and CheckForNext objects passed in, apart from the fight's replay,
 * which is started directly.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    /// <summary>
    /// The order is a contract with BuildCompletion, which hands out the value labels by index.
    /// Moving or inserting a row means changing those assignments too. Each text also becomes part
    /// of its objects' names, and the last row is the one drawn in gold.
    /// </summary>
    private static readonly string[] CompletionRows = ["TARGET", "TIME", "HITS", "SCORE", "REWARD", "TOTAL COINS"];

    /// <summary>
    /// The completion page, laid out for its entrance: title and strip on top, three stars, the figures,
    /// "next" (which may show a fight fact first) and "replay" unfolding, and the bottom bar with the way back to the menu.
    /// </summary>
    public const string WatchReplayCaption = "WATCH REPLAY";

    /// <summary>
    /// Lays out the page and fills fields on two receivers: the UiManager gets the labels and stars
    /// to write to, the returned animation gets the parts to move. The manager's levelCompleteStars
    /// must already have three slots, since they are filled by index here.
    /// </summary>
    private static ForMenuAnimations BuildCompletion(World world, Transform root, UiManager hud, Buttons buttons, CheckForNext whatNext)
    {
        var page = HudWidgets.Page(world, "LevelCompletePage", root);
        var t = page.Transform;
        var board = HudWidgets.Plate(world, "bgBoard", t, HudWidgets.Centre, new Vector2(0f, -10f), new Vector2(760f, 480f), HudArt.Steel, HudArt.Ink, 24f);
        var (titleBG, title) = TitleWithStrip(world, t, "LEVEL COMPLETE!", Color.Hex("#2E8A4A"));

        // Both pictures are painted at 112, the size of the middle star, and the side stars show
        // them scaled down to 96.
        var lit = HudArt.Star("CompletionStarLit", 112, HudArt.Gold, HudArt.GoldDark);
        var socket = HudArt.Star("CompletionStarSocket", 112, Color.Hex("#1E2236"), Color.Hex("#161A2C"));
        Vector2[] starAt = [new(-130f, 140f), new(0f, 162f), new(130f, 140f)];
        for (int i = 0; i < 3; i++)
            hud.levelCompleteStars[i] = HudWidgets.Star(world, "CompletionStar" + (i + 1), t, HudWidgets.Centre, starAt[i], i == 1 ? 112f : 96f, lit, socket);

        var texts = new List<Text?>();
        var values = new Text[CompletionRows.Length];
        for (int i = 0; i < CompletionRows.Length; i++)
        {
            // Rows step down by 38 from 70, giving 70, 32, -6, -44, -82 and -120, which keeps the
            // last one above the buttons at -190.
            float y = 70f - 38f * i;
            var colour = i == CompletionRows.Length - 1 ? HudArt.Gold : HudArt.Cream;
            texts.Add(HudWidgets.Label(world, "Row" + CompletionRows[i], t, HudWidgets.Centre, new Vector2(-120f, y), new Vector2(300f, 40f),
                CompletionRows[i], 28f, colour, TextAlignment.MiddleLeft, shadow: false));
            values[i] = HudWidgets.Label(world, "Value" + CompletionRows[i], t, HudWidgets.Centre, new Vector2(130f, y), new Vector2(200f, 40f),
                "0", 30f, colour, TextAlignment.MiddleRight, shadow: false);
            // Label and value are added in turn, so the animation's list runs row by row: TARGET,
            // its value, TIME, its value, and so on.
            texts.Add(values[i]);
        }
        // The indexes follow CompletionRows. Row 3, SCORE, has no field on the manager: its own
        // component writes the fight's score each time the label is enabled.
        hud.levlCompTarget = values[0];
        hud.levlCompTime = values[1];
        hud.levelCompHits = values[2];
        values[3].SceneObject.AddComponent<CompletionScoreRow>();
        hud.levelCompreward = values[4];
        hud.totalScoreVal = values[5];

        var next = HudWidgets.ActionButton(world, "NextButton", t, HudWidgets.Centre, new Vector2(150f, -190f), ButtonSize, "NEXT", Color.Hex("#2E8A4A"),
            whatNext.CheckForWhatNext);
        // The caption says UPGRADE, but the handler is the same OnReplay that the fail page's
        // retry button uses.
        var replay = HudWidgets.ActionButton(world, "ReplayButton", t, HudWidgets.Centre, new Vector2(-150f, -190f), ButtonSize, "UPGRADE", HudArt.GoldDark,
            buttons.OnReplay);
        var downBar = DownBar(world, t, buttons, "Complete");

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.levelComplete;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        // Only these two buttons go in the list; those on the bottom bar are its children and
        // belong to downBar.
        animation.buttons = [next.SceneObject, replay.SceneObject];
        animation.texts = [.. texts];
        return animation;
    }

    /// <summary>
    /// Builds the lost-fight page with a single main button. The returned animation also gives
    /// access to the bottom bar, on which BuildWatchForCoinsPopUp later places its own button, so
    /// downBar has to be set here.
    /// </summary>
    private static ForMenuAnimations BuildFail(World world, Transform root, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "LevelFailPage", root);
        var t = page.Transform;
        var board = HudWidgets.Plate(world, "bgBoard", t, HudWidgets.Centre, new Vector2(0f, -10f), new Vector2(640f, 380f), HudArt.Steel, HudArt.Ink, 24f);
        // This line is a child of the board, so it moves with it and needs no entry in the
        // animation's texts.
        HudWidgets.Label(world, "FailLine", board.Transform, HudWidgets.Centre, new Vector2(0f, 50f), new Vector2(560f, 120f),
            "You went down this time.\nGear up in the shop and take them on again.", 28f, HudArt.Cream);
        var (titleBG, title) = TitleWithStrip(world, t, "KNOCKED OUT", HudArt.Blood);
        var retry = HudWidgets.ActionButton(world, "RetryButton", t, HudWidgets.Centre, new Vector2(0f, -90f), new Vector2(300f, 76f), "UPGRADE & RETRY",
            HudArt.GoldDark, buttons.OnReplay);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.levelFail;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = DownBar(world, t, buttons, "Fail");
        animation.buttons = [retry.SceneObject];
        return animation;
    }

    /// <summary>The second-chance offer. It shows at once, so its elements are not handed to the page motion.</summary>
    private static ForMenuAnimations BuildContinue(World world, Transform root, Buttons buttons)
    {
        // Its buttons lead to videocontinue and Videoclose, and the back press is bound to the
        // refusal rather than to the video.
        var page = HudWidgets.Page(world, "ContinueVideoPage", root);
        var board = HudWidgets.Plate(world, "ContinueBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(640f, 380f), HudArt.Steel, HudArt.Ink, 24f);
        var b = board.Transform;
        Title(world, b, "ContinueTitle", new Vector2(0f, 150f), "SECOND CHANCE?", 520f);
        HudWidgets.Label(world, "ContinueLine", b, HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(560f, 110f),
            "Watch a short video and get back up with full health.", 28f, HudArt.Cream);
        HudWidgets.ActionButton(world, "WatchVideoButton", b, HudWidgets.Centre, new Vector2(0f, -80f), new Vector2(320f, 76f), "WATCH VIDEO",
            Color.Hex("#2E8A4A"), buttons.videocontinue);
        var noThanks = HudWidgets.ActionButton(world, "NoThanksButton", b, HudWidgets.Centre, new Vector2(0f, -152f), new Vector2(200f, 48f), "NO THANKS",
            HudArt.Steel, buttons.Videoclose);
        BackPresses.Add(page, noThanks);
        var animation = page.AddComponent<ForMenuAnimations>();
        // Carries the same page kind as the fail page, so the kind alone does not tell the two
        // apart.
        animation._page = Pages.levelFail;
        return animation;
    }

    /// <summary>The strip behind a result page's title (its fill runs up on entrance) and the title plate itself.</summary>
    private static (Image Strip, Image Title) TitleWithStrip(World world, Transform page, string caption, Color strip)
    {
        // Strip and title share one centre. The strip is made first and is wider, 900 against 560,
        // so it shows 170 on either side of the plate.
        var at = new Vector2(0f, 250f);
        var titleBG = HudWidgets.Plate(world, "titleBG", page, HudWidgets.Centre, at, new Vector2(900f, 84f), strip, HudArt.Ink, 20f);
        // A horizontal fill lets the strip be uncovered along its width by changing its fill
        // amount alone.
        titleBG.FillMethod = FillMethod.Horizontal;
        var title = Title(world, page, "title", at, caption, 560f);
        return (titleBG, title);
    }

    /// <summary>The bar along the bottom of a result page, holding the way back to the menu and the fight's replay.</summary>
    private static SceneObject DownBar(World world, Transform page, Buttons buttons, string pageName)
    {
        // Spans 1280 and is centred 316 below the middle, so with a height of 88 it covers -360 to
        // -272.
        var bar = HudWidgets.Plate(world, "downBar", page, HudWidgets.Centre, new Vector2(0f, -316f), new Vector2(1280f, 88f), Color.Hex("#12141F"), HudArt.Ink, 0f);
        // The page name is put before the button names, so the completion and fail pages do not
        // end up with objects called the same.
        HudWidgets.ActionButton(world, pageName + "MenuButton", bar.Transform, HudWidgets.Centre, new Vector2(360f, 0f), new Vector2(200f, 60f), "MENU", HudArt.Steel,
            buttons.OnMenuClick);
        HudWidgets.ActionButton(world, pageName + "WatchReplayButton", bar.Transform, HudWidgets.Centre, new Vector2(-360f, 0f), new Vector2(260f, 60f),
            WatchReplayCaption, HudArt.Steel, () => FightRecording.Watch(world));
        return bar.SceneObject;
    }
}
