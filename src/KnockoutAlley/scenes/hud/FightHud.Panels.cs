/*
 * Builds the panels that interrupt a fight, namely the story, pause and quit confirmation, along
 * with the gold title plate the other boards use. Each builder returns its page object, and the
 * buttons mostly call straight into the shared Buttons handler. Pause and quit are linked through
 * the UiManager: the pause panel hides itself and activates hud.exitUi, whose "keep fighting"
 * button then resumes the fight.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    public const string StoryLine = "Word on the street is a new fighter is cleaning up the city. Knock out everyone who stands in the way.";

    /// <summary>
    /// Used by the completion page as well as by these panels, so resizing it affects both layouts.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(240f, 70f);

    /// <summary>The story panel: one of the story pictures in a frame, a line of story and the "next" button.</summary>
    private static SceneObject BuildStory(World world, Transform root, UiManager hud, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "StoryPanel", root, 0.75f);
        var board = HudWidgets.Plate(world, "StoryBoard", page.Transform, HudWidgets.Centre, new Vector2(0f, 0f), new Vector2(860f, 600f),
            HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "StoryTitle", new Vector2(0f, 255f), "THE STORY SO FAR", 620f);
        // The frame is 24 larger than the pictures each way, 600 by 348 against 576 by 324, which
        // leaves a border of 12 all round.
        HudWidgets.Plate(world, "StoryFrame", b, HudWidgets.Centre, new Vector2(0f, 40f), new Vector2(600f, 348f), HudArt.Ink, HudArt.Gold, 10f);
        var pictures = StoryPictures.All();
        // Sized from the pictures themselves, so adding one needs no change here.
        hud._allImages = new Image?[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = HudWidgets.Picture(world, "StoryPicture" + (i + 1), b, HudWidgets.Centre, new Vector2(0f, 40f), new Vector2(576f, 324f), pictures[i]);
            // The pictures lie on top of each other at one spot and all start disabled. One has to
            // be enabled through hud._allImages, or the frame stays empty.
            picture.Enabled = false;
            hud._allImages[i] = picture;
        }
        HudWidgets.Label(world, "StoryLine", b, HudWidgets.Centre, new Vector2(0f, -168f), new Vector2(760f, 56f), StoryLine, 24f, HudArt.Cream);
        var next = HudWidgets.ActionButton(world, "StoryNextButton", b, HudWidgets.Centre, new Vector2(0f, -240f), ButtonSize, "FIGHT!", HudArt.Blood,
            buttons.OnStoryNextClicked);
        // The panel has one button, so a back press moves on to the fight just as pressing it
        // does.
        BackPresses.Add(page, next);
        return page;
    }

    /// <summary>
    /// Builds the pause board. Back is bound to RESUME, so it never leads to the menu or to the
    /// quit question.
    /// </summary>
    private static SceneObject BuildPause(World world, Transform root, UiManager hud, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "PausePanel", root);
        var board = HudWidgets.Plate(world, "PauseBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(480f, 440f), HudArt.Steel, HudArt.Ink, 20f);
        var b = board.Transform;
        Title(world, b, "PauseTitle", new Vector2(0f, 180f), "PAUSED", 400f);
        var resume = HudWidgets.ActionButton(world, "ResumeButton", b, HudWidgets.Centre, new Vector2(0f, 60f), ButtonSize, "RESUME", Color.Hex("#2E8A4A"), buttons.OnUnPause);
        BackPresses.Add(page, resume);
        HudWidgets.ActionButton(world, "PauseMenuButton", b, HudWidgets.Centre, new Vector2(0f, -30f), ButtonSize, "MENU", HudArt.Steel, buttons.OnMenuClick);
        // exitUi is read when the button is pressed, not now, so the quit panel may be built after
        // this one. If it is still null then, the pause panel closes and nothing takes its place.
        // The fight is not resumed here.
        HudWidgets.ActionButton(world, "QuitButton", b, HudWidgets.Centre, new Vector2(0f, -120f), ButtonSize, "QUIT FIGHT", HudArt.Blood, () =>
        {
            page.SetActive(false);
            hud.exitUi?.SetActive(true);
        });
        return page;
    }

    /// <summary>The quit confirmation: yes loses the fight, no goes back to it.</summary>
    private static SceneObject BuildExit(World world, Transform root, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "ExitPanel", root);
        var board = HudWidgets.Plate(world, "ExitBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(600f, 340f), HudArt.Steel, HudArt.Ink, 20f);
        var b = board.Transform;
        Title(world, b, "ExitTitle", new Vector2(0f, 130f), "QUIT THIS FIGHT?", 480f);
        HudWidgets.Label(world, "ExitLine", b, HudWidgets.Centre, new Vector2(0f, 20f), new Vector2(520f, 80f),
            "Walking away counts as a lost level.", 26f, HudArt.Cream);
        HudWidgets.ActionButton(world, "ExitYesButton", b, HudWidgets.Centre, new Vector2(-135f, -100f), ButtonSize, "YES, QUIT", HudArt.Blood, buttons.OnExitYes);
        // Closing the question is not enough: the pause panel was hidden without resuming, so
        // OnUnPause has to follow for the fight to go on.
        HudWidgets.ActionButton(world, "ExitNoButton", b, HudWidgets.Centre, new Vector2(135f, -100f), ButtonSize, "KEEP FIGHTING", Color.Hex("#2E8A4A"), () =>
        {
            buttons.OnCloseExitPopUp();
            buttons.OnUnPause();
        });
        return page;
    }

    /// <summary>A gold title plate with its caption, the way every board of the HUD is headed.</summary>
    private static Image Title(World world, Transform parent, string name, Vector2 position, string caption, float width)
    {
        // The caption is a child of the plate, so callers can move or animate the returned image
        // and the text goes with it.
        var plate = HudWidgets.Plate(world, name, parent, HudWidgets.Centre, position, new Vector2(width, 72f), HudArt.Gold, HudArt.Ink, 16f);
        UiBuilder.Label(world, name + "Caption", plate.Transform, caption, 40f, HudArt.Ink);
        return plate;
    }
}
