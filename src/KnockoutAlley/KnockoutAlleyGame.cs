using System.Text.Json;

namespace KnockoutAlley;

/// <summary>Knockout Alley as the host runs it: its scenes, its process-wide state and its settings.</summary>
public sealed class KnockoutAlleyGame : IGameDefinition
{
    /// <summary>
    /// Starts making the slowest pure assets (the synthesised sounds, the story pictures, the fighters'
    /// bodies, heads and faces) on other cores while the window opens, so the first scenes find them ready.
    /// Each is built once per process behind a thread-safe cache, and is the same whichever thread makes
    /// it. The loading pictures wait for the start-up scene: a run opened straight on a fight never shows them.
    /// </summary>
    public KnockoutAlleyGame()
    {
        Task.Run(() => GameSounds.Library);
        Task.Run(StoryPictures.All);
        FighterHead.PrepareAllInBackground();
        Task.Run(BodyMeshes.WarmUp);
    }

    public string ProductName => "Knockout Alley";
    public string Version => "1.0.0";
    public string PackageId => "com.korvel.knockoutalley";

    /// <summary>
    /// Scenes in build order; the menu's fact screen loads build index 3, the menu, directly. The scenes
    /// the loading scene leads to name what their background load prepares.
    /// </summary>
    public SceneList Scenes { get; } = new SceneList()
        .Add(StartupScene.Name, StartupScene.Build)
        .Add(BaseScene.Name, BaseScene.Build)
        .Add(LoadingScene.Name, LoadingScene.Build)
        .Add(MenuScene.Name, MenuScene.Build, ScenePreparation.Menu(MenuScene.Build))
        .Add(Theme1Scene.Name, Theme1Scene.Build, ScenePreparation.Fight(Theme1Scene.Build))
        .Add(Theme2Scene.Name, Theme2Scene.Build, ScenePreparation.Fight(Theme2Scene.Build))
        .Add(Theme3Scene.Name, Theme3Scene.Build, ScenePreparation.Fight(Theme3Scene.Build))
        .Add(Theme4Scene.Name, Theme4Scene.Build, ScenePreparation.Fight(Theme4Scene.Build))
        .Add(MultiPlayerScene.Name, MultiPlayerScene.Build)
        .Add(LoginScene.Name, LoginScene.Build);

    public string StartScene => StartupScene.Name;

    private static readonly string[] ThemeScenes = [Theme1Scene.Name, Theme2Scene.Name, Theme3Scene.Name, Theme4Scene.Name];

    public int LevelCount => GameManager.LevelCount;

    public string SceneOfLevel(int level) => ThemeScenes[level / LevelsManager.LevelsPerTheme];

    /// <summary>What the menu leaves for a fight: the chosen level and theme, and the level table it reads the row from.</summary>
    public void ChooseLevel(World world, int level)
    {
        StaticVariables.selectedLevel = level;
        StaticVariables.selectedThemeNumber = level / LevelsManager.LevelsPerTheme;
        StaticVariables._levelsData = LevelTable.Load(world);
    }
    public IEnumerable<Type> StaticStateTypes => GameStaticState.Types;

    public void ResetStaticState() => GameStaticState.Reset();

    public IInputSource CreateAutoplayer(World world) => new Autoplayer(world);

    /// <summary>An online match runs the world's ticks itself: it waits for the other device and plays ticks again after a rollback.</summary>
    public void Step(World world)
    {
        if (OnlineMatchDriver.Active is { } online && online.World == world) online.Step();
        else world.Tick();
    }

    /// <summary>The online match the command line asks for, played from the first scene on.</summary>
    public OnlineChoice? Online { get; set; }

    public void Configure(World world, JsonElement? settings)
    {
        if (Online != null) VersusSetup.online = Online;
        GameFolders.PersistentDataPath = world.Platform.PersistentDataPath ?? GameFolders.PersistentDataPath;
        ServiceSettings.Apply(settings, world);
        world.Scenes.SceneLoaded += _ => SceneClock.Game.SceneLoaded();
        LocalizationInstall.AddTo(world);
        FightRecording.AddTo(world, ThemeScenes);
        world.Input.PadsFight = FightInput.PadsFight;
        PadPresence.Follow(world);
        PlayerSettings.Load(world);
        WindowSettings.Follow(world);
        UiScaleSettings.Follow(world);
    }
}
