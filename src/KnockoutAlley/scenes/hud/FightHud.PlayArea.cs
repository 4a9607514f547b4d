/*
 * Lays out what is on screen during a fight: health, score bar with stars, score board, pause and
 * sound buttons, and the opening captions. BuildPlayArea stores each changing element in the
 * UiManager, which updates them later, so the layout keeps no state of its own. Bar makes both the
 * health and the score bar. The start captions are built apart from the play area, one for each
 * theme and all hidden, for the caller to show the one that fits.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    /// <summary>
    /// The length of the fill itself. The plate adds 60, which is 30 at each end, and star
    /// positions are worked out from this same width.
    /// </summary>
    public const float ScoreBarWidth = 400f;

    /// <summary>Where each star sits along the score bar: the share of the target hits that lights it.</summary>
    public static readonly float[] StarMarks = [0.2f, 0.6f, 0.9f];

    /// <summary>
    /// The length sets how many captions BuildStartCaptions makes, and a title's index is the index
    /// of its caption in the returned array.
    /// </summary>
    public static readonly string[] ThemeTitles = ["THE BACK ALLEY", "THE DOCKS AT DUSK", "THE UNDERGROUND GYM", "THE ROOFTOP"];

    /// <summary>
    /// Creates the area and sets the UiManager's fields as it goes. The manager's stars must
    /// already have three slots, because they are assigned by index.
    /// </summary>
    private static SceneObject BuildPlayArea(World world, Transform root, UiManager hud, Buttons buttons)
    {
        var area = world.CreateObject("PlayArea", root);
        area.AddComponent<RectTransform>().Stretch();
        var t = area.Transform;

        var health = HudWidgets.Plate(world, "HealthPlate", t, HudWidgets.TopLeft, new Vector2(20f, -18f), new Vector2(370f, 60f), HudArt.Steel, HudArt.Ink);
        HudWidgets.Label(world, "HealthLabel", health.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(88f, 40f),
            "HEALTH", 20f, HudArt.Cream, TextAlignment.MiddleLeft);
        hud.playerHealth = Bar(world, health.Transform, "HealthBar", new Vector2(112f, 0f), new Vector2(240f, 26f), HudArt.Blood, Color.Hex("#7A1410"));
        // Health starts full, before any blow has been counted.
        hud.playerHealth.FillAmount = 1f;

        // The health plate runs from 20 to 390, so starting at 410 leaves a gap of 20. Widening
        // that plate means moving this one.
        var scoreBar = HudWidgets.Plate(world, "ScoreBarPlate", t, HudWidgets.TopLeft, new Vector2(410f, -18f), new Vector2(ScoreBarWidth + 60f, 60f),
            HudArt.Steel, HudArt.Ink);
        // From 130 % the health bar, this bar and the buttons no longer fit one row: it steps down beside the score board.
        CrowdedPlacement.Add(scoreBar.SceneObject, new Vector2(280f, -88f), crowdedFrom: 130);
        hud.scoreBarDown = Bar(world, scoreBar.Transform, "ScoreBar", new Vector2(30f, -4f), new Vector2(ScoreBarWidth, 22f), HudArt.Gold, HudArt.GoldDark);
        var lit = HudArt.Star("StarLit", 48, HudArt.Gold, HudArt.GoldDark);
        var socket = HudArt.Star("StarSocket", 48, Color.Hex("#4A4E66"), Color.Hex("#363A52"));
        for (int i = 0; i < 3; i++)
        {
            // A mark is measured along the fill, which starts 30 into the plate; the 24 taken off
            // is half a star, so its centre and not its left edge meets the mark. For 0.2 that is
            // 30 + 80 - 24 = 86, with the centre at 110. The others start at 246 and 366.
            var at = new Vector2(30f + ScoreBarWidth * StarMarks[i] - 24f, -4f);
            hud.stars[i] = HudWidgets.Star(world, "Star" + (i + 1), scoreBar.Transform, new Vector2(0f, 0.5f), at, 48f, lit, socket);
        }

        // Ends at x 260 and shares its top, -88, with the score bar's crowded position at x 280.
        // The two belong together if either is moved.
        var board = HudWidgets.Plate(world, "ScorePlate", t, HudWidgets.TopLeft, new Vector2(20f, -88f), new Vector2(240f, 118f), HudArt.Steel, HudArt.Ink);
        HudWidgets.Label(world, "ScoreLabel", board.Transform, HudWidgets.TopLeft, new Vector2(18f, -8f), new Vector2(100f, 26f), "SCORE", 18f,
            HudArt.Cream, TextAlignment.MiddleLeft);
        hud.score = HudWidgets.Label(world, "Score", board.Transform, HudWidgets.TopRight, new Vector2(-18f, -4f), new Vector2(130f, 40f), "0", 36f,
            HudArt.Gold, TextAlignment.MiddleRight, shadow: false);
        hud.hits = HudWidgets.Label(world, "Hits", board.Transform, HudWidgets.TopLeft, new Vector2(18f, -50f), new Vector2(210f, 28f),
            UiManager.HitsPrefix + 0, 20f, HudArt.Cream, TextAlignment.MiddleLeft, shadow: false);
        hud.target = HudWidgets.Label(world, "Target", board.Transform, HudWidgets.TopLeft, new Vector2(18f, -80f), new Vector2(210f, 28f),
            UiManager.TargetPrefix + 0, 20f, HudArt.Cream, TextAlignment.MiddleLeft, shadow: false);

        HudWidgets.IconButton(world, "PauseButton", t, HudWidgets.TopRight, new Vector2(-20f, -18f), 64f, HudArt.PauseIcon(64),
            buttons.OnPauseClick, out _);
        // The names run against the pictures: soundOff holds the speaker that is playing and
        // soundOn the muted one. Swapping them to match their names would invert the icon.
        hud.soundOff = HudArt.SpeakerIcon("SoundPlaying", 64, muted: false);
        hud.soundOn = HudArt.SpeakerIcon("SoundMuted", 64, muted: true);
        HudWidgets.IconButton(world, "SoundButton", t, HudWidgets.TopRight, new Vector2(-96f, -18f), 64f, hud.soundOff,
            buttons.OnSoundButtonClick, out var picture);
        // The button's inner picture is kept so that the icon can be exchanged without rebuilding
        // the button.
        hud.soundTarget = picture;
        return area;
    }

    /// <summary>A bar filling from the left over a dark groove, anchored by its left end.</summary>
    private static Image Bar(World world, Transform parent, string name, Vector2 position, Vector2 size, Color fill, Color edge)
    {
        var left = new Vector2(0f, 0.5f);
        // The groove has the same place and size as the bar and is created first, so it lies
        // behind and appears as the fill shrinks.
        HudWidgets.Plate(world, name + "Groove", parent, left, position, size, Color.Hex("#12141F"), Color.Hex("#0A0B12"), 6f);
        var bar = HudWidgets.Plate(world, name, parent, left, position, size, fill, edge, 6f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        return bar;
    }

    /// <summary>One caption a theme: its name and the level, fading out a few seconds into the fight.</summary>
    private static SceneObject?[] BuildStartCaptions(World world, Transform root)
    {
        var captions = new SceneObject?[ThemeTitles.Length];
        // LevelInTheme counts from zero, so the first level reads as LEVEL 1. It is read once,
        // when the captions are built, and all of them carry the same number.
        int levelInTheme = LevelsManager.LevelInTheme + 1;
        for (int i = 0; i < captions.Length; i++)
        {
            var box = UiBuilder.Element(world, "StartCaption" + (i + 1), root, HudWidgets.Centre, new Vector2(0f, 150f), new Vector2(1000f, 150f));
            // Already large, and grown it would reach the bars and buttons along the top.
            box.MaxUiScale = 1f;
            var group = box.SceneObject.AddComponent<CanvasGroup>();
            // The caption lies across the middle of the screen, so it must let taps through to
            // what is under it.
            group.BlocksRaycasts = false;
            HudWidgets.Label(world, "Theme", box.Transform, HudWidgets.TopCentre, Vector2.Zero, new Vector2(1000f, 70f), ThemeTitles[i], 60f, HudArt.Gold);
            HudWidgets.Label(world, "Level", box.Transform, HudWidgets.TopCentre, new Vector2(0f, -78f), new Vector2(1000f, 40f),
                "LEVEL " + levelInTheme + "  ·  KNOCK THEM ALL OUT", 30f, HudArt.Cream);
            // Holds for 3.5 seconds and then fades over 0.8, so it is gone after 4.3. Binding the
            // tween to the box ties it to that object.
            world.Tweens.Fade(group, 0f, new TweenOptions { Duration = 0.8f, Delay = 3.5f, Ease = Ease.Linear }, boundTo: box.SceneObject);
            // All captions share one spot, so they start inactive; showing more than one would
            // print the titles over each other.
            box.SceneObject.SetActive(false);
            captions[i] = box.SceneObject;
        }
        return captions;
    }
}
