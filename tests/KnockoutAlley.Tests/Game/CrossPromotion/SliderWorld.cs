using System.Numerics;
using SkiaSharp;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

/// <summary>
/// A menu holding only the cross-promotion, on a data folder whose services record lists
/// <paramref name="games"/> (every one with its picture and icon on disk), and a device with the given
/// apps installed. Offline, so any stored list counts as complete. Picture i is 40 + i pixels wide, so a
/// page's picture tells which game it is.
/// </summary>
internal sealed class SliderWorld : IDisposable
{
    public static readonly string[] Games = ["com.korvel.rooftoprunner", "com.korvel.harbourdash", "com.korvel.gymtycoon"];

    private readonly TempFolder _folder = new();

    public SliderWorld(string[]? installed = null, string[]? games = null, ulong seed = 1)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        DevicePluginSettings.InstalledApps = installed ?? [];
        var log = new Log();
        log.AddSink(Log);
        var scenes = new SceneList().Add(MenuScene.Name, world =>
        {
            var coordinator = world.CreateObject(StartupScene.CoordinatorName);
            GameDataHandler.Attach(coordinator);
            DeviceBridgeInstall.AddTo(world, coordinator);
            var canvas = UiBuilder.Canvas(world, MenuPages.CanvasName).Transform;
            var mainPage = UiBuilder.Element(world, "MainMenuPage", canvas, new Vector2(1f, 0.5f), new Vector2(-324f, 0f), new Vector2(600f, 720f));
            Handler = CrossPromotionPanel.Build(world, canvas, mainPage.Transform);
        });
        World = new World(new WorldOptions { Log = log, Scenes = scenes, DataFolder = _folder.Root, Seed = seed });
        game.Configure(World, null);
        var listed = games ?? Games;
        GameDataFile.Write(GameConstants_Korvel.LocalGameDataPath, new GameData { miniMoregames = [.. listed], miniMoregamesVersion = 1 }, null);
        for (int i = 0; i < listed.Length; i++)
        {
            File.WriteAllBytes(PromoFiles.GameImage(i), TestPictures.Jpeg(40 + i, 25, SKColors.SteelBlue));
            File.WriteAllBytes(PromoFiles.GameIcon(i), TestPictures.Png(16 + i, 16 + i, SKColors.Gold));
        }
        World.Scenes.LoadScene(MenuScene.Name);
        Run(2);
    }

    public World World { get; }
    public MemoryLogSink Log { get; } = new();
    public SliderMenuAdHandler Handler { get; private set; } = null!;
    public SceneObject Panel => Handler.SliderMenuAd!;
    public SliderView_Korvel Slider => Panel.GetComponent<SliderView_Korvel>()!;
    public RectTransform Content => Slider.Content!;

    /// <summary>The games on the slider's pages, in order, told by their pictures' widths.</summary>
    public List<string> Pages => Slider.items
        .Select(item => item.FindDeep(SliderView_Korvel.PictureName)!.SceneObject.GetComponent<Image>()!.Sprite!.Width - 40)
        .Select(i => Games[i]).ToList();

    /// <summary>The game the icon shows, told by its size.</summary>
    public string IconGame => Games[Handler.SliderMenuAdIcon!.Sprite!.Width - 16];

    public void Run(int ticks)
    {
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>Opens the slider from the icon and lets it snap to the icon's page.</summary>
    public void OpenFromIcon()
    {
        Handler.OnIconClick();
        Run(60);
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        World.Tick();
        World.Input.EnqueueKey(key, false);
        World.Tick();
    }

    /// <summary>A finger down at <paramref name="from"/>, moved evenly by <paramref name="dx"/> over <paramref name="moveTicks"/> ticks, held still for <paramref name="holdTicks"/>, then lifted.</summary>
    public void Drag(Vector2 from, float dx, int moveTicks, int holdTicks)
    {
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, from));
        World.Tick();
        for (int i = 1; i <= moveTicks; i++)
        {
            World.Input.Enqueue(new PointerEvent(0, PointerAction.Move, from + new Vector2(dx * i / moveTicks, 0f)));
            World.Tick();
        }
        Run(holdTicks);
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, from + new Vector2(dx, 0f)));
        World.Tick();
    }

    public void Dispose() => _folder.Dispose();
}
