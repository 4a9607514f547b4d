/*
 * Creates the widgets for the sign-in dialog, the achievements and the leaderboard, and ties them
 * to one GamesScreens component. Build makes the canvas root and that component first, then a dark
 * blocker, then the three boxes; each box's method stores its widgets in the component's fields
 * and passes the component's methods as click handlers. Contents stay blank or at a default here,
 * because the component's Show methods fill them on opening. The small helpers share the look of
 * boxes, bars, text lines, fields and buttons, and the badge pictures are painted pixel by pixel.
 */
using System.Numerics;

namespace KnockoutAlley.Platform;

/// <summary>
/// Builds the games service's screens on a canvas of their own, kept across scenes, over the game and
/// under the device's own screens (so a toast still shows over them). Every screen starts switched off.
/// </summary>
public static class GamesScreensBuilder
{
    public const string Name = "GamesScreens";
    public const int SortOrder = DeviceScreensBuilder.SortOrder - 10;
    /// <summary>
    /// Two columns of five. ShowAchievements fills rows by index, so entries past the tenth get no
    /// row, though its summary counts the whole list. A sixth row in a column would lie at y = 195
    /// - 500 = -305, on top of the Close button at -290.
    /// </summary>
    public const int AchievementRows = 10;
    /// <summary>
    /// The tenth line lies at y = 200 - 9 * 42 = -178. An eleventh, at -220, would run into the
    /// player's own plate at -238, so a higher count needs a new layout.
    /// </summary>
    public const int LeaderboardLines = 10;

    /// <summary>
    /// Public because GamesScreens.ShowFields gives it to whichever field is not being typed into;
    /// the field in use turns white.
    /// </summary>
    public static readonly Color Idle = Color.Hex("#E4E1DA");
    private static readonly Vector2 Centre = HudWidgets.Centre;
    private static readonly Color Panel = Color.Hex("#F4F1EA");
    private static readonly Color Ink = Color.Hex("#23212B");
    /// <summary>
    /// The same value as GamesScreens.Progress, which ShowAchievements puts on the percent text, so
    /// a new accent has to be set in both places.
    /// </summary>
    private static readonly Color Accent = Color.Hex("#1F7A5C");
    /// <summary>
    /// Also used by ShowAchievements for the percent text of a locked achievement without progress.
    /// </summary>
    public static readonly Color Quiet = Color.Hex("#6B6878");
    private static readonly Color Warning = Color.Hex("#B3261E");
    private static readonly Color Gold = Color.Hex("#E0A81E");

    public static GamesScreens Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, Name, SortOrder);
        var root = canvas.SceneObject;
        root.AddComponent<RectTransform>().Stretch();
        world.Scenes.DontDestroyOnLoad(root);
        // Must exist before the three Build methods below run, as they write into its fields and
        // bind its methods to the buttons.
        var screens = root.AddComponent<GamesScreens>();
        var parent = root.Transform;

        // Created ahead of the boxes, so it precedes them among the root's children.
        // GamesScreens.Refresh switches it on while a screen is shown and off when none is.
        var blocker = world.CreateObject("GamesBlocker", parent);
        blocker.AddComponent<RectTransform>().Stretch();
        blocker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        blocker.SetActive(false);
        screens.blocker = blocker;

        BuildSignIn(world, parent, screens);
        BuildAchievements(world, parent, screens);
        BuildLeaderboard(world, parent, screens);
        return screens;
    }

    /// <summary>An achievement's badge: a gold medal with a tick once unlocked, a grey one with a padlock before.</summary>
    public static Texture2D Badge(bool unlocked) => HudArt.Cached(unlocked ? "GamesBadgeUnlocked" : "GamesBadgeLocked", () => PaintBadge(unlocked));

    /// <summary>
    /// Offsets are from the middle of the box with y growing upwards: the name row at 35, the
    /// password row at -35, the buttons at -165. Clicks and keys end in the same GamesScreens
    /// methods, so both ways of answering follow the same checks.
    /// </summary>
    private static void BuildSignIn(World world, Transform parent, GamesScreens screens)
    {
        var box = Box(world, "GamesSignIn", parent, new Vector2(680f, 450f));
        screens.signIn = box.SceneObject;
        // The default of 60% would give this caption only 408 of the 680 units; nothing else
        // shares the bar, so it may take 620.
        Bar(world, "GamesSignInBar", box.Transform, 680f, "Sign in to games", titleWidth: 620f);
        Line(world, "GamesSignInMessage", box.Transform, new Vector2(0f, 115f), new Vector2(620f, 70f), 21f, Ink,
            "Choose a display name and a password. On another device, the same name and password sign in to this account.");
        // The label spans x from -310 to -120 and the field, centred at 80 and 400 wide, starts at
        // -120, so the two meet exactly. Moving or widening one means adjusting the other.
        Line(world, "GamesNameLabel", box.Transform, new Vector2(-215f, 35f), new Vector2(190f, 52f), 22f, Quiet, "Display name", TextAlignment.MiddleLeft);
        Line(world, "GamesPasswordLabel", box.Transform, new Vector2(-215f, -35f), new Vector2(190f, 52f), 22f, Quiet, "Password", TextAlignment.MiddleLeft);
        screens.nameButton = Field(world, "GamesNameField", box.Transform, new Vector2(80f, 35f), screens.OnNameField, out screens.nameField, out screens.nameText);
        screens.passwordButton = Field(world, "GamesPasswordField", box.Transform, new Vector2(80f, -35f), screens.OnPasswordField, out screens.passwordField, out screens.passwordText);
        // Blank until ShowSignIn passes a problem or OnSignInConfirm finds the name or the
        // password missing.
        screens.signInProblem = Line(world, "GamesSignInProblem", box.Transform, new Vector2(0f, -92f), new Vector2(620f, 34f), 21f, Warning, "");
        screens.signInCancel = Action(world, "GamesSignInCancel", box.Transform, new Vector2(-140f, -165f), new Vector2(240f, 60f), Quiet, "Cancel", screens.OnSignInCancel);
        screens.signInConfirm = Action(world, "GamesSignInConfirm", box.Transform, new Vector2(140f, -165f), new Vector2(240f, 60f), Accent, "Sign in", screens.OnSignInConfirm);
        // SignInShown reads this active flag, so a box left on would count as an open dialog and
        // its keys would be read from the start.
        box.SceneObject.SetActive(false);
    }

    private static void BuildAchievements(World world, Transform parent, GamesScreens screens)
    {
        var box = Box(world, "GamesAchievements", parent, new Vector2(1140f, 660f));
        screens.achievements = box.SceneObject;
        var bar = Bar(world, "GamesAchievementsBar", box.Transform, 1140f, "Achievements");
        // Hangs on the right end of the title bar, opposite the caption on the left;
        // ShowAchievements writes the "x of y unlocked" count.
        screens.achievementsSummary = HudWidgets.Label(world, "GamesAchievementsSummary", bar.Transform, new Vector2(1f, 0.5f), new Vector2(-24f, 0f),
            new Vector2(400f, 50f), "", 24f, Color.White, TextAlignment.MiddleRight, shadow: false);
        screens.achievementRows = new GamesScreens.AchievementRow[AchievementRows];
        for (int i = 0; i < AchievementRows; i++)
        {
            // Even indexes go left, odd ones right, and the integer division gives the row: i = 7
            // is the right column, row 3, y = 195 - 300 = -105. Plates of 540 by 90 at these steps
            // leave gaps of 16 across and 10 down.
            var position = new Vector2(i % 2 == 0 ? -278f : 278f, 195f - (i / 2) * 100f);
            screens.achievementRows[i] = AchievementRow(world, "GamesAchievement" + i, box.Transform, position);
        }
        screens.achievementsClose = Action(world, "GamesAchievementsClose", box.Transform, new Vector2(0f, -290f), new Vector2(220f, 56f), Accent, "Close", screens.OnAchievementsClose);
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds one row in its locked look with empty texts. ShowAchievements later sets the plate
    /// colour, badge, texts and bar, so the returned record must carry each part that changes; the
    /// bar's socket stays as built and is left out.
    /// </summary>
    private static GamesScreens.AchievementRow AchievementRow(World world, string name, Transform parent, Vector2 position)
    {
        var plate = UiBuilder.Panel(world, name, parent, Centre, position, new Vector2(540f, 90f), GamesScreens.Locked);
        // Painted white, since the row's state is carried by the plate's Color, which switches
        // between Locked and Unlocked. The rows share one plate name because their size and
        // colours are the same.
        plate.Sprite = HudArt.Plate("GamesAchievementRow", 540, 90, Color.White, Color.Hex("#BDB6A8"), 8f);
        plate.RaycastTarget = false;
        var badge = HudWidgets.Picture(world, name + "Badge", plate.Transform, Centre, new Vector2(-225f, 0f), new Vector2(72f), Badge(false));
        var title = Line(world, name + "Name", plate.Transform, new Vector2(-5f, 24f), new Vector2(350f, 32f), 25f, Ink, "", TextAlignment.MiddleLeft);
        var description = Line(world, name + "Description", plate.Transform, new Vector2(15f, -4f), new Vector2(390f, 26f), 18f, Quiet, "", TextAlignment.MiddleLeft);
        var percent = Line(world, name + "Percent", plate.Transform, new Vector2(200f, 24f), new Vector2(110f, 32f), 20f, Accent, "", TextAlignment.MiddleRight);
        var socket = UiBuilder.Panel(world, name + "BarSocket", plate.Transform, Centre, new Vector2(35f, -30f), new Vector2(430f, 12f), Color.Hex("#BDB6A8"));
        socket.RaycastTarget = false;
        // As large as its socket; FillAmount decides how much shows. ShowAchievements sets it to
        // the percent over 100, clamped to 0..1, so 45 percent fills 0.45 * 430 = 193.5 units.
        var fill = UiBuilder.Panel(world, name + "Bar", socket.Transform, Centre, Vector2.Zero, new Vector2(430f, 12f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return new GamesScreens.AchievementRow { Root = plate.SceneObject, Plate = plate, Badge = badge, Bar = fill, Name = title, Description = description, Percent = percent };
    }

    /// <summary>
    /// Lays out the column heads, ten lines, the player's own plate and the Close button from top
    /// to bottom. The title and the own-rank text are rewritten at each ShowLeaderboard.
    /// </summary>
    private static void BuildLeaderboard(World world, Transform parent, GamesScreens screens)
    {
        var box = Box(world, "GamesLeaderboard", parent, new Vector2(820f, 680f));
        screens.leaderboard = box.SceneObject;
        var bar = Bar(world, "GamesLeaderboardBar", box.Transform, 820f, "");
        // Bar returns only its plate, so the caption is fetched from beneath it. That works
        // because the caption is the one Text that Bar puts there; another one added to the bar
        // could be picked up instead.
        screens.leaderboardTitle = bar.SceneObject.GetComponentInChildren<Text>();
        // The heads and the cells of each line below use the same x offsets and widths, and the
        // line plates are centred in the box, so the columns align. Change a head and its cell
        // together.
        Line(world, "GamesLeaderboardRankHead", box.Transform, new Vector2(-300f, 240f), new Vector2(120f, 30f), 20f, Quiet, "Rank", TextAlignment.MiddleLeft);
        Line(world, "GamesLeaderboardNameHead", box.Transform, new Vector2(-125f, 240f), new Vector2(230f, 30f), 20f, Quiet, "Fighter", TextAlignment.MiddleLeft);
        Line(world, "GamesLeaderboardDifficultyHead", box.Transform, new Vector2(60f, 240f), new Vector2(140f, 30f), 20f, Quiet, "Difficulty", TextAlignment.MiddleLeft);
        Line(world, "GamesLeaderboardScoreHead", box.Transform, new Vector2(250f, 240f), new Vector2(200f, 30f), 20f, Quiet, "Best score", TextAlignment.MiddleRight);
        screens.leaderboardLines = new GamesScreens.LeaderboardLine[LeaderboardLines];
        for (int i = 0; i < LeaderboardLines; i++)
        {
            var name = "GamesLeaderboardLine" + i;
            // A height of 38 at a step of 42 leaves 4 units between lines.
            var plate = UiBuilder.Panel(world, name, box.Transform, Centre, new Vector2(0f, 200f - i * 42f), new Vector2(740f, 38f), GamesScreens.OtherLine);
            plate.RaycastTarget = false;
            screens.leaderboardLines[i] = new GamesScreens.LeaderboardLine
            {
                Root = plate.SceneObject,
                Plate = plate,
                Rank = Line(world, name + "Rank", plate.Transform, new Vector2(-300f, 0f), new Vector2(120f, 34f), 22f, Ink, "", TextAlignment.MiddleLeft),
                Name = Line(world, name + "Name", plate.Transform, new Vector2(-125f, 0f), new Vector2(230f, 34f), 22f, Ink, "", TextAlignment.MiddleLeft),
                Difficulty = Line(world, name + "Difficulty", plate.Transform, new Vector2(60f, 0f), new Vector2(140f, 34f), 20f, Quiet, "", TextAlignment.MiddleLeft),
                Score = Line(world, name + "Score", plate.Transform, new Vector2(250f, 0f), new Vector2(200f, 34f), 22f, Ink, "", TextAlignment.MiddleRight),
            };
        }
        // Stays visible whether or not the player has a rank; without one ShowLeaderboard writes a
        // hint to win a fight here.
        screens.leaderboardOwnPlate = UiBuilder.Panel(world, "GamesLeaderboardOwn", box.Transform, Centre, new Vector2(0f, -238f), new Vector2(740f, 46f), GamesScreens.OwnLine);
        screens.leaderboardOwnPlate.RaycastTarget = false;
        screens.leaderboardOwn = UiBuilder.Label(world, "GamesLeaderboardOwnText", screens.leaderboardOwnPlate.Transform, "", 24f, Ink);
        screens.leaderboardClose = Action(world, "GamesLeaderboardClose", box.Transform, new Vector2(0f, -298f), new Vector2(220f, 54f), Accent, "Close", screens.OnLeaderboardClose);
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes the centred background of a screen, with its plate art painted at the box's own size.
    /// It takes taps itself, while the bars and row plates laid on it are set not to.
    /// </summary>
    private static Image Box(World world, string name, Transform parent, Vector2 size)
    {
        var box = UiBuilder.Panel(world, name, parent, Centre, Vector2.Zero, size, Color.White);
        box.Sprite = HudArt.Plate(name, (int)size.X, (int)size.Y, Panel, Ink, 10f);
        box.RaycastTarget = true;
        return box;
    }

    /// <summary>
    /// Puts a title bar 4 units below the top edge of its box and 8 narrower, leaving 4 at either
    /// side. The caption gets 60% of the box width unless told otherwise, for example 684 of 1140,
    /// which leaves the right end free for a summary.
    /// </summary>
    private static Image Bar(World world, string name, Transform parent, float width, string title, float? titleWidth = null)
    {
        var bar = UiBuilder.Panel(world, name, parent, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(width - 8f, 66f), Accent);
        bar.RaycastTarget = false;
        var caption = HudWidgets.Label(world, name + "Title", bar.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(titleWidth ?? width * 0.6f, 50f),
            title, 32f, Color.White, TextAlignment.MiddleLeft, shadow: false);
        caption.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Places text by its offset from the parent's centre, so the same numbers work inside a box, a
    /// row or a field.
    /// </summary>
    private static Text Line(World world, string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color colour, string content,
        TextAlignment alignment = TextAlignment.MiddleCenter)
        => HudWidgets.Label(world, name, parent, Centre, position, size, content, fontSize, colour, alignment, shadow: false);

    /// <summary>
    /// Makes a field out of a plate, a button on the same object and a text inside it. Nothing is
    /// typed into these widgets directly: a click only moves the focus, and GamesScreens collects
    /// the keys and rewrites the text. The plate comes back too, because its colour marks the field
    /// in use.
    /// </summary>
    private static Button Field(World world, string name, Transform parent, Vector2 position, Action onClick, out Image field, out Text text)
    {
        field = UiBuilder.Panel(world, name, parent, Centre, position, new Vector2(400f, 52f), Color.White);
        field.Sprite = HudArt.Plate(name, 400, 52, Color.White, Accent, 6f);
        field.RaycastTarget = true;
        var button = field.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        text = Line(world, name + "Text", field.Transform, new Vector2(6f, 0f), new Vector2(372f, 44f), 24f, Ink, "", TextAlignment.MiddleLeft);
        return button;
    }

    private static Button Action(World world, string name, Transform parent, Vector2 position, Vector2 size, Color fill, string caption, Action onClick)
    {
        var plate = HudWidgets.Plate(world, name, parent, Centre, position, size, fill, fill, 8f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The caption scales with the button's height: 60 units give a font size of 25.2.
        UiBuilder.Label(world, name + "Caption", plate.Transform, caption, size.Y * 0.42f, Color.White);
        return button;
    }

    /// <summary>
    /// Paints a 96-pixel medal: a disc with a darker rim and a tick or padlock blended on top.
    /// Badge passes it to HudArt.Cached as the painter, under the same names as the textures.
    /// </summary>
    private static Texture2D PaintBadge(bool unlocked)
    {
        const int Size = 96;
        var badge = new Texture2D(unlocked ? "GamesBadgeUnlocked" : "GamesBadgeLocked", Size, Size);
        var face = unlocked ? Gold : Color.Hex("#9C978D");
        var rim = unlocked ? Color.Hex("#9A6A0C") : Color.Hex("#6E6A63");
        var mark = unlocked ? Color.White : Color.Hex("#F1EEE8");
        float c = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Measures from the pixel's middle, which keeps the disc symmetrical about c = 48.
                float px = x + 0.5f, py = y + 0.5f;
                float d = MathF.Sqrt((px - c) * (px - c) + (py - c) * (py - c));
                // Coverage of the disc, falling from 1 to 0 between the distances 46 and 47: at
                // 46.5 it is 0.5. Pixels further out are skipped and never set.
                float disc = Math.Clamp(c - 1f - d, 0f, 1f);
                if (disc <= 0f) continue;
                // The rim is the band beyond distance 41, about six pixels wide.
                var colour = d > c - 7f ? rim : face;
                // Dividing by Size turns pixels into the unit square in which both marks are
                // drawn.
                float ink = unlocked ? Tick(px / Size, py / Size) : Padlock(px / Size, py / Size);
                colour = Mix(colour, mark, ink);
                // Mix answers with full alpha, so the disc's coverage replaces it here to give the
                // medal its soft outer edge.
                badge.SetPixel(x, y, colour with { A = disc });
            }
        badge.Apply();
        return badge;
    }

    // Shapes on the unit square, answered as coverage 0..1 with a one-pixel soft edge; y grows downwards.
    private static float Tick(float x, float y)
    {
        // A short stroke down and a long one up, sharing the corner (0.44, 0.68). Taking the
        // nearer of the two joins them without a seam.
        float d = MathF.Min(Segment(x, y, 0.28f, 0.52f, 0.44f, 0.68f), Segment(x, y, 0.44f, 0.68f, 0.74f, 0.34f));
        // The stroke's half-width is 0.065, and 96 is the badge's Size, turning the distance into
        // pixels; the two must change together. At d = 0.06 the coverage is 0.005 * 96 = 0.48.
        return Math.Clamp((0.065f - d) * 96f, 0f, 1f);
    }

    /// <summary>
    /// Answers only 0 or 1, with no partial coverage, unlike Tick.
    /// </summary>
    private static float Padlock(float x, float y)
    {
        float body = x is > 0.3f and < 0.7f && y is > 0.46f and < 0.74f ? 1f : 0f;
        // Distance from the middle of the body's top edge, the centre of the shackle's arc.
        float r = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.46f) * (y - 0.46f));
        // Keeps a ring between the radii 0.10 and 0.18, upper half only. The limit 0.47 reaches
        // just past the body's top at 0.46, so no gap opens between them. At (0.5, 0.32) r is 0.14
        // and the pixel is drawn; at (0.5, 0.40) r is 0.06, inside the opening.
        float shackle = y < 0.47f && MathF.Abs(r - 0.14f) < 0.04f ? 1f : 0f;
        return MathF.Max(body, shackle);
    }

    /// <summary>
    /// Distance from a point to the stretch from a to b. The two ends must differ, or the division
    /// below is by zero; both calls in Tick pass distinct ends.
    /// </summary>
    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax, vy = by - ay;
        // The nearest point's place along the line, 0 at a and 1 at b. Clamping measures points
        // beyond an end from that end, which rounds the stroke's tips: (0.28, 0.40) against the
        // first stroke gives t = 0 and the distance 0.12.
        float t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy), 0f, 1f);
        float dx = x - (ax + t * vx), dy = y - (ay + t * vy);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Linear blend, a at t = 0 and b at t = 1; the alphas of both colours are ignored.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
