/*
 * Builds a menu scene in code and gives tests the handles to drive it. The constructor resets the
 * static state, writes the player's progress, loads the scene, for which Build creates the objects
 * and wires them into MenuManager, and runs one tick. Tests then call handlers on Menu or Buttons,
 * or press a key, and step time with Run or RunUntil before looking at the pages. Menu and Buttons
 * are read from static instances, so a test should work with its newest fixture only.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>
/// A small menu scene: the controller on a camera whose clip ends in the opening's event, the six pages,
/// two figures with the parameters the menu sets, the theme strip with its locks and arrows, the level
/// details and the pop-ups. The scene list also holds an empty "Loading" scene, so a scene change can be
/// seen. Progress is set in <see cref="StaticVariables"/> before the scene loads, as the progress loader would.
/// </summary>
internal sealed class MenuFixture
{
    public const string SceneName = "Menu";
    /// <summary>
    /// Also the time of the clip's event, which therefore fires at the clip's very end.
    /// </summary>
    public const float OpeningClipSeconds = 1f;
    public static readonly Vector3 DefaultTargetAt = new(-2f, 30f, 20f);
    public static readonly Vector3 PlayTargetAt = new(3f, 31f, 18f);

    public readonly World World;
    public readonly MemoryLogSink Log = new();
    /// <summary>
    /// Filled by MakePage while the scene is built. It holds the six built pages only, so looking
    /// up a result page such as levelFail throws.
    /// </summary>
    public readonly Dictionary<Pages, ForMenuAnimations> Page = new();
    /// <summary>
    /// This and the four fields below stay null until Build has run, which happens in the course of
    /// the constructor.
    /// </summary>
    public Animator CameraClip = null!;
    public Animator Player = null!;
    public Animator Opponent = null!;
    public SceneObject Story = null!;
    public SceneObject ExitPopUp = null!;

    /// <param name="stars">The stars string; level i shows its digit.</param>
    /// <param name="before">Runs once the process state is reset and before the scene loads: stored values from earlier runs, routing flags.</param>
    public MenuFixture(int unlockedLevels = 1, string? stars = null, bool secondVisit = false, Action<World>? before = null)
    {
        // Has to come first: the lines below write to the same static state, and a later reset
        // could undo them.
        GameStaticState.Reset();
        StaticVariables.unlockedLevels = unlockedLevels;
        StaticVariables.unlockedStars = stars ?? UnlockSetter.AllZeroStars;
        StaticVariables.tutoShown = TutorialFlag.Done;
        StaticVariables.introShown = secondVisit;
        var log = new Log();
        log.AddSink(Log);
        // The loading scene's builder does nothing, so a scene change stops there and ActiveScene
        // can show it.
        var scenes = new SceneList().Add(SceneName, Build).Add(LevelProgress.SceneName, _ => { });
        World = new World(new WorldOptions { Log = log, Scenes = scenes });
        // Comes after the progress values above, so a callback can also overwrite those.
        before?.Invoke(World);
        World.Scenes.LoadScene(SceneName);
        // Gives the scene its first tick, so that the constructor returns a menu that has started.
        World.Tick();
    }

    /// <summary>A later visit with eight levels open and only the given page on screen.</summary>
    public static MenuFixture Showing(Pages page)
    {
        var menu = new MenuFixture(unlockedLevels: 8, secondVisit: true);
        menu.Run(1f);
        // Swaps the pages by hand instead of through the buttons. For the main menu there is
        // nothing to swap, as a later visit already ends up there.
        if (page != Pages.Menu)
        {
            menu.Menu.menuPage!.SceneObject.SetActive(false);
            menu.Page[page].SceneObject.SetActive(true);
            menu.Page[page].PlayAnimations(false);
            menu.Run(1f);
        }
        // Nothing here sets _currentPage, so this confirms that showing the page made the menu
        // take it as current. A test built on the wrong page would otherwise pass or fail for the
        // wrong reason.
        Assert.Equal(page, menu.Menu._currentPage);
        return menu;
    }

    /// <summary>
    /// Read from the static instance at each use, not stored, so it follows the last menu that was
    /// loaded.
    /// </summary>
    public MenuManager Menu => MenuManager._instance!;
    public Buttons Buttons => Buttons.myScript!;
    public string ActiveScene => World.Scenes.Active.Name;

    /// <summary>
    /// Reads the page object's own switch and takes no account of its parents.
    /// </summary>
    public bool Shown(Pages page) => Page[page].SceneObject.ActiveSelf;

    /// <summary>
    /// Sorted by enum value, so that comparisons do not hang on dictionary order. The query is lazy
    /// and reads the pages afresh each time it is enumerated.
    /// </summary>
    public IEnumerable<Pages> ShownPages => Page.Keys.Where(Shown).Order();

    public void Run(float seconds)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>Runs until the condition holds, at most the given game-independent seconds; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        // The condition is tested before each tick and once more after the last. One that already
        // holds costs no tick, and one that comes true on the final tick still counts.
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++)
        {
            if (condition()) return true;
            World.Tick();
        }
        return condition();
    }

    public void Press(Key key)
    {
        // Down and up are queued together and handled in the one tick that follows, so a press
        // moves time on by exactly that tick.
        World.Input.EnqueueKey(key, true);
        World.Input.EnqueueKey(key, false);
        World.Tick();
    }

    /// <summary>Lets the guard of the last tap reopen.</summary>
    public void Settle() => Run(Buttons.GuardSeconds + 0.1f);

    /// <summary>
    /// Runs when the scene is loaded. MenuManager is added first and its fields are filled
    /// afterwards, so all of them must be set by the end of this method, before the scene's first
    /// tick. Pages are made before the elements that hang from them.
    /// </summary>
    private void Build(World world)
    {
        var camera = world.CreateObject("MenuCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 32f, 10f);
        CameraClip = camera.AddComponent<Animator>();
        // The event names its handler by method name, and the MenuManager added below sits on the
        // same object as this Animator. Both are needed for the opening to report its end.
        var opening = new AnimationClip("Opening", OpeningClipSeconds).Event(OpeningClipSeconds, nameof(MenuManager.OnCompleteAnimation));
        var cameraController = new AnimatorController();
        cameraController.AddState(opening.Name, opening);
        CameraClip.Controller = cameraController;
        var menu = camera.AddComponent<MenuManager>();
        camera.AddComponent<MenuUnlockElementCheck>();
        world.CreateObject("Buttons").AddComponent<Buttons>();

        menu.defaultTarget = Point(world, "DefaultTarget", DefaultTargetAt);
        menu.playBtnTarget = Point(world, "PlayTarget", PlayTargetAt);
        menu.storeBtTargt = Point(world, "StoreTarget", new Vector3(0f, 31f, 22f));
        menu.settingBtnTarget = Point(world, "SettingsTarget", new Vector3(-4f, 30f, 18f));
        menu.upgradeTarget = Point(world, "UpgradeTarget", new Vector3(-2.3f, 31f, 17f));
        menu.target = menu.defaultTarget;

        var stand = world.CreateObject("PlayerStand");
        stand.Transform.Position = new Vector3(5f, 0f, 0f);
        // The figure is a child of the stand, so moving the stand carries it along. The opponent
        // and its runner are paired the same way.
        Player = world.CreateObject("Player", stand.Transform).AddComponent<Animator>();
        // Only parameters and no states: the tests need to see what the menu sets, not an
        // animation playing.
        Player.Controller = new AnimatorController()
            .AddTrigger(FigureParameters.Jump).AddTrigger(FigureParameters.Hit)
            .AddBool(FigureParameters.Idle).AddBool(FigureParameters.GoStandIdle);
        menu.player = Player;
        var runner = world.CreateObject("OpponentRunner");
        runner.Transform.Position = new Vector3(-10f, 29.879f, 30f);
        Opponent = world.CreateObject("Opponent", runner.Transform).AddComponent<Animator>();
        Opponent.Controller = new AnimatorController().AddBool(FigureParameters.Run).AddTrigger(FigureParameters.Dead);
        menu.enemy = Opponent;

        var canvas = UiBuilder.Canvas(world, "Canvas").Transform;
        menu.menuPage = MakePage(world, canvas, Pages.Menu);
        menu.settingsPage = MakePage(world, canvas, Pages.Settings);
        menu.upgradePage = MakePage(world, canvas, Pages.Upgrades);
        menu.themeSelctionPage = MakePage(world, canvas, Pages.ThemeSelection);
        menu.levelSelPage = MakePage(world, canvas, Pages.LevlSelection);
        menu.storePage = MakePage(world, canvas, Pages.Store);

        var themes = menu.themeSelctionPage.Transform;
        menu.scrollVal = Element(world, "Strip", themes).SceneObject;
        menu.theme2LockText = Label(world, "Theme2LockText", themes);
        menu.theme3LockText = Label(world, "Theme3LockText", themes);
        menu.theme4LockText = Label(world, "Theme4LockText", themes);
        menu.theme2LockTex = Picture(world, "Theme2Lock", themes);
        menu.theme3Tex = Picture(world, "Theme3Lock", themes);
        menu.theme4Tex = Picture(world, "Theme4Lock", themes);
        menu.preTheme = Arrow(world, "PreTheme", themes);
        menu.nextTheme = Arrow(world, "NextTheme", themes);

        var levels = menu.levelSelPage.Transform;
        menu.levelNo = Label(world, "LevelNo", Element(world, "LevelNumberPlate", levels).Transform);
        menu.stars = [Picture(world, "Star1", levels), Picture(world, "Star2", levels), Picture(world, "Star3", levels)];
        var details = Element(world, "Details", levels).Transform;
        // The order matters, because the level page's figures are written and compared by
        // position: target, time, hits, reward.
        menu._levelInfoTexts = [Label(world, "Target", details), Label(world, "Time", details), Label(world, "Hits", details), Label(world, "Reward", details)];
        menu.levelInfoPlay = Element(world, "LevelInfoPlay", levels).SceneObject;
        menu.playFromLevelSel = Arrow(world, "PlayFromLevelSel", levels);
        menu.playText = Label(world, "PlayText", menu.playFromLevelSel.Transform).SceneObject;
        menu.preLevel = Arrow(world, "PreLevel", levels);
        menu.nextLevel = Arrow(world, "NextLevel", levels);

        menu.totalscore_menu = Label(world, "MenuBalance", menu.menuPage.Transform);
        menu.soundTarget = Picture(world, "Sound", menu.menuPage.Transform);
        menu.soundOn = new Texture2D("SoundOn", 4, 4);
        menu.soundOff = new Texture2D("SoundOff", 4, 4);
        menu.settignImage = Picture(world, "SettingsArt", menu.settingsPage.Transform);
        menu.CreditText = Label(world, "Credits", menu.settingsPage.Transform);
        menu.totalScore = Label(world, "Balance", canvas);
        menu.videocount = Label(world, "VideoCount", menu.upgradePage.Transform);
        menu.upgradeFill = Picture(world, "UpgradeFill", menu.upgradePage.Transform);
        // Five slots, to match the five textures Pictures makes for each upgrade category.
        menu.upgradeElements = [.. Enumerable.Range(0, 5).Select(i => Picture(world, "Slot" + i, menu.upgradePage.Transform))];
        menu.tatooUpgrades = Pictures("Tattoo");
        menu.jacketUpgrades = Pictures("Jacket");
        menu.glouseUpgrades = Pictures("Glove");
        menu.bodyUpgrades = Pictures("Strength");
        menu.watchtounlockbtn = Element(world, "WatchToUnlock", menu.upgradePage.Transform).SceneObject;
        menu.storyUi = Story = Element(world, "Story", canvas).SceneObject;
        // The story starts hidden. ExitPopUp gets no such call here, so tests that find it closed
        // depend on the menu to close it.
        Story.SetActive(false);
        menu.exitPopUp = ExitPopUp = Element(world, "ExitPopUp", canvas).SceneObject;
        menu.fbsharepopup = Element(world, "SharePopUp", canvas).SceneObject;
    }

    private ForMenuAnimations MakePage(World world, Transform canvas, Pages kind)
    {
        var obj = Element(world, kind + "Page", canvas).SceneObject;
        var page = obj.AddComponent<ForMenuAnimations>();
        page._page = kind;
        // Every page starts hidden, so any page in ShownPages was switched on by the menu or by a
        // test.
        obj.SetActive(false);
        Page[kind] = page;
        return page;
    }

    /// <summary>
    /// Names run from category + 0 to category + 4, for example Tattoo0 to Tattoo4, so a shown
    /// texture can be told by its name.
    /// </summary>
    private static Texture2D?[] Pictures(string category) => [.. Enumerable.Range(0, 5).Select(i => new Texture2D(category + i, 4, 4))];

    private static Transform Point(World world, string name, Vector3 at)
    {
        var point = world.CreateObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>
    /// Each element is centred in its parent at one fixed size, so siblings overlap. A pointer
    /// aimed at one could land on another, which is why buttons are best driven through their
    /// handlers.
    /// </summary>
    private static RectTransform Element(World world, string name, Transform parent)
        => UiBuilder.Element(world, name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));

    private static Text Label(World world, string name, Transform parent) => UiBuilder.Label(world, name, parent, "", 24f, Color.White);

    private static Image Picture(World world, string name, Transform parent) => UiBuilder.Panel(world, name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 40f), Color.White);

    /// <summary>
    /// A picture with a Button on the same object; the level page's play button is made this way
    /// too.
    /// </summary>
    private static Button Arrow(World world, string name, Transform parent) => Picture(world, name, parent).SceneObject.AddComponent<Button>();
}
