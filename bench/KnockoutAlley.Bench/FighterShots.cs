using System.Numerics;
using KnockoutAlley.Menu;

namespace KnockoutAlley.Bench;

/// <summary>
/// The pictures of the fighters: each opponent kind in its idle clip, the player in three outfits on the
/// menu's stage, a punch, a kick and a knock-out, the victory close-up and each theme mid-fight. Every
/// world is built by the game's own scene builders and driven by its own input path, with fixed seeds.
/// </summary>
internal static class FighterShots
{
    private const ulong Seed = 7;
    private static readonly string[] Themes = [Theme1Scene.Name, Theme2Scene.Name, Theme3Scene.Name, Theme4Scene.Name];

    /// <summary>Jacket, gloves and tattoo of each outfit; tattoo 5 is bare skin.</summary>
    private static readonly (string Name, int Jacket, int Gloves, int Tattoo)[] Outfits =
    [
        ("first-run", 0, 0, 5),
        ("tattoo-1-gloves-2", 0, 2, 1),
        ("jacket-4-gloves-4-tattoo-3", 4, 4, 3),
    ];

    public static IEnumerable<ScreenShot> All()
    {
        yield return new ScreenShot("victory", Victory, SceneOnly: true, AlsoClose: true);
        foreach (var kind in Enum.GetValues<enemyType>())
            yield return new ScreenShot($"idle-opponent{(int)kind + 1}", () => Idle(kind), SceneOnly: true);
        foreach (var outfit in Outfits)
            yield return new ScreenShot($"outfit-{outfit.Name}", () => Dressed(outfit.Jacket, outfit.Gloves, outfit.Tattoo), SceneOnly: true);
        yield return new ScreenShot("punch", () => Move(Key.A, Key.D, "HandSpecialMiddle"), AlsoClose: true);
        yield return new ScreenShot("kick", () => Move(Key.Left, Key.Right, "LegMiddle3"), AlsoClose: true);
        yield return new ScreenShot("knockout", KnockOut, AlsoClose: true);
        for (int theme = 0; theme < Themes.Length; theme++)
        {
            int level = theme * 5 + 2;
            string scene = Themes[theme];
            yield return new ScreenShot($"theme{theme + 1}-mid-fight", () => MidFight(scene, level));
        }
    }

    /// <summary>A fight as the benchmarks start it, the player in no tattoo as a fresh player is.</summary>
    private static (World World, KnockoutAlleyGame Game) Fight(string scene, int level)
    {
        var fight = BenchFight.Start(scene, level, Seed);
        StaticVariables.currenttattoo = StoredProgress.BareTattoo;
        return fight;
    }

    /// <summary>The first level won by the automatic player, the camera settled on the winner.</summary>
    private static World? Victory()
    {
        var (world, game) = Fight(Theme1Scene.Name, 0);
        var player = game.CreateAutoplayer(world);
        if (!FightMoments.Run(world, player, FightMoments.LevelWon)) return null;
        FightMoments.Hold(world, player, 2.5f);
        return world;
    }

    /// <summary>
    /// One opponent of the kind, made from its fight template, standing in the alley in its idle clip with
    /// its fighting switched off, turned three-quarters toward a camera at head height. The level's own
    /// opponents are put away so it stands alone.
    /// </summary>
    private static World? Idle(enemyType kind)
    {
        var (world, _) = Fight(Theme1Scene.Name, 0);
        FightMoments.CloseStory(world);
        foreach (var other in world.FindObjectsOfType<EnemyCharacter>()) other.SceneObject.SetActive(false);

        var at = new Vector3(3.5f, 0, 0);
        var facing = Rotations.LookRotation(new Vector3(-1f, 0, -1.2f), Vector3.UnitY);
        var opponent = world.Instantiate(OpponentTemplates.For(kind), at, facing);
        opponent.GetComponent<EnemyCharacter>()!.Enabled = false;

        var camera = world.FindObjectsOfType<Camera>()[0];
        camera.GetComponent<CameraEffect>()!.Enabled = false;
        FrameFigure(camera, at, new Vector3(0.5f, 0, -4.4f));
        FightMoments.Hold(world, null, 1.0f);
        return world;
    }

    /// <summary>A narrow camera at head height this far from a figure standing at the point, on its middle.</summary>
    private static void FrameFigure(Camera camera, Vector3 feet, Vector3 away)
    {
        camera.FieldOfView = 38f;
        camera.Transform.Position = feet + away + new Vector3(0, 1.4f, 0);
        camera.Transform.LookAt(feet + new Vector3(0, 0.95f, 0));
    }

    /// <summary>
    /// The fight camera, its follow stopped, brought close along its own view to the player's fighter and
    /// the opponent in front of him (or the last one down), for a second picture of the same moment.
    /// </summary>
    public static void CloseOnThePlayer(World world)
    {
        var fighter = CharacterControl._instance;
        var camera = world.FindObjectsOfType<Camera>()[0];
        if (fighter == null) return;
        if (camera.GetComponent<CameraEffect>() is { } follow) follow.Enabled = false;
        var middle = fighter.Transform.Position;
        float span = 0;
        var opponent = EnemyManager._instance?.selectedEnemy is { dead: false } selected ? selected
            : world.FindObjectsOfType<EnemyCharacter>().Where(e => e.dead).OrderBy(e => Vector3.Distance(e.Transform.Position, middle)).FirstOrDefault();
        // A fallen body lies well past its root: its chest says where it is.
        if (opponent != null)
        {
            var other = (opponent.mainMesh ?? opponent.SceneObject).Transform.Position;
            span = MathF.Abs(other.X - middle.X);
            middle = (middle + other) * 0.5f;
        }
        // Two fighters at blows fill the frame; a wider gap takes the camera back.
        FrameFigure(camera, middle with { Y = 0 }, new Vector3(0, 0, -5.2f - 0.9f * MathF.Max(0, span - 1.5f)));
    }

    /// <summary>
    /// The menu's stage, its opening over, the fighter dressed by the shop's wardrobe in what is equipped,
    /// seen close from his front: the camera's clip and its follow stop, and it stands before him.
    /// </summary>
    private static World? Dressed(int jacket, int gloves, int tattoo)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes, Seed = Seed });
        var prefs = world.Platform.Prefs;
        prefs.SetString(MenuManager.IntroTextShownKey, "true");
        // The welcome gift and today's bonus already taken, so no panel stands over the stage.
        prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, "true");
        prefs.SetString(GlobalVariables.dailyBonusStrin, DailyBonusDate.Format(DailyBonusDate.Today(world)));
        prefs.SetInt(GlobalVariables.dailyBonusDaysCount, 1);
        prefs.SetInt(GlobalVariables.dailyBonusClaimed, 1);
        foreach (var owned in new[] { playerprefsStrings.unlockedJackets, playerprefsStrings.unlockedGlouses, playerprefsStrings.unlockedTatoos })
            prefs.SetString(owned.ToString(), ShopCategory.AllOwned);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), jacket);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), gloves);
        prefs.SetInt(nameof(playerprefsStrings.currentSelectedTatoo), tattoo);
        game.Configure(world, null);
        world.Scenes.LoadScene(Scenes.Menu.MenuScene.Name);
        FightMoments.Hold(world, null, 20f);
        var camera = world.FindObjectsOfType<Camera>()[0];
        camera.GetComponent<Animator>()!.Enabled = false;
        camera.GetComponent<MenuManager>()!.Enabled = false;
        // Where the opening's jump leaves him, facing where he met the opponent's run.
        var front = Scenes.Menu.FigurePlayer.Facing;
        var side = Vector3.Cross(Vector3.UnitY, front);
        FrameFigure(camera, MenuManager.ReturnPlacement, 4.4f * front + 1.2f * side);
        FightMoments.Hold(world, null, 0.1f);
        return world;
    }

    /// <summary>The first level, the player answering the first opponent in reach with one move, caught mid-move.</summary>
    private static World? Move(Key towardLeft, Key towardRight, string clip)
    {
        var (world, _) = Fight(Theme1Scene.Name, 0);
        var player = new OneMoveAnswer(world, towardLeft, towardRight);
        return FightMoments.Run(world, player, _ => FightMoments.PlayerIn(clip, 0.4f)) ? world : null;
    }

    /// <summary>
    /// The alley's third level fought by the automatic player until its first opponent is a third through
    /// falling: a plain knock-out, not the last opponent's finisher.
    /// </summary>
    private static World? KnockOut()
    {
        var (world, game) = Fight(Theme1Scene.Name, 2);
        var player = game.CreateAutoplayer(world);
        return FightMoments.Run(world, player, w => FightMoments.OpponentKnockedOut(w, 0.3f)) ? world : null;
    }

    /// <summary>A level of the theme fought by the automatic player for twelve seconds.</summary>
    private static World? MidFight(string scene, int level)
    {
        var (world, game) = Fight(scene, level);
        FightMoments.Hold(world, game.CreateAutoplayer(world), 12f);
        return world;
    }
}
