using System.Numerics;

namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>
/// The game's menu scene on a later visit of the launch, the day's gifts taken, opened on the upgrade
/// page; stored progress is the test's, written before the progress loader reads it.
/// </summary>
internal sealed class ShopMenu
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    internal readonly Accounts.GamesReports Games;

    public ShopMenu(int coins = 0, Action<StoredPreferences>? stored = null, bool openUpgrades = true)
    {
        GameStaticState.Reset();
        StaticVariables.introShown = true;
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes, Log = log });
        World.Input.ScreenSize = new Vector2(1280, 720);
        Bonus.GiftsTaken.Store(World);
        Prefs.SetInt(nameof(playerprefsStrings.totalScore), coins);
        stored?.Invoke(Prefs);
        Games = Accounts.GamesReports.Install(World);
        World.Scenes.LoadScene(MenuScene.Name);
        World.Tick();
        Run(1f);
        if (!openUpgrades) return;
        Menu.OnUpgradePageClick();
        Run(2f);
    }

    public IEnumerable<string> Achievements => Games.Unlocked;

    public MenuManager Menu => MenuManager._instance!;
    public MenuUnlockElementCheck Shop => MenuUnlockElementCheck.myScript!;
    public StoredPreferences Prefs => World.Platform.Prefs;
    public PlayerWardrobe Fighter => Menu.player!.SceneObject.GetComponent<FigureDress>()!.wardrobe!;
    public int StoredCoins => Prefs.GetInt(nameof(playerprefsStrings.totalScore));

    public bool Shown(string name) => World.AllObjects().Single(o => o.Name == name).ActiveInHierarchy;

    public void Run(float seconds)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>Taps the named button where it stands on screen, then lets the guard reopen and the page settle.</summary>
    public void Tap(string button)
    {
        Assert.True(World.Ui.TryGetButtonCentre(button, out var at), $"no button {button} to tap");
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        World.Tick();
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        Run(Buttons.GuardSeconds + 0.2f);
    }

    public static readonly string[] Tabs = ["JacketsTab", "GlovesTab", "StrengthTab", "TattoosTab"];

    /// <summary>The category's tab, then the item's slot.</summary>
    public void Select(upgradePageList category, int item)
    {
        if (Menu._currentUpgradePage != category) Tap(Tabs[(int)category]);
        Tap("UpgradeSlot" + (item + 1));
    }
}
