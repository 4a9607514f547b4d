using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Tests.Game.Bonus;

/// <summary>
/// A menu scene holding only the two bonus pages on a canvas, on a calendar the test sets and on stored
/// keys the test chooses. A player who already took the welcome gift, unless told otherwise.
/// </summary>
internal sealed class BonusMenu
{
    public const string Scene = "Menu";
    /// <summary>The morning the tests play on.</summary>
    public static readonly DateTimeOffset Morning = new(2026, 12, 24, 9, 30, 0, TimeSpan.Zero);

    public readonly World World;
    public readonly MemoryLogSink Log = new();
    public DailyBonusUIHandler Daily = null!;
    public WelcomeBonus Welcome = null!;

    private static readonly string CoinsKey = nameof(playerprefsStrings.totalScore);

    public BonusMenu(Action<StoredPreferences>? stored = null, bool welcomed = true, TimeProvider? clock = null, string? dataFolder = null)
    {
        GameStaticState.Reset();
        var log = new Log();
        log.AddSink(Log);
        var scenes = new SceneList().Add(Scene, world =>
        {
            var canvas = UiBuilder.Canvas(world, "MenuCanvas").Transform;
            Daily = DailyBonusPage.Build(world, canvas, canvas);
            Welcome = WelcomeBonusPage.Build(world, canvas);
        });
        World = new World(new WorldOptions { Log = log, Scenes = scenes, Clock = clock ?? At(Morning), DataFolder = dataFolder });
        if (welcomed) Prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, "true");
        stored?.Invoke(Prefs);
        StaticVariables.totalScore = Coins;
        World.Scenes.LoadScene(Scene);
        // The scene is built at the end of the first tick; its components start on the second.
        World.Tick();
        World.Tick();
    }

    public static FakeTimeProvider At(DateTimeOffset now)
    {
        var clock = new FakeTimeProvider(now);
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    /// <summary>Stored keys of a streak whose last visit was <paramref name="daysAgo"/> days before the morning.</summary>
    public static Action<StoredPreferences> Streak(int daysAgo, int day, bool claimed) => prefs =>
    {
        prefs.SetString(GlobalVariables.dailyBonusStrin, DailyBonusDate.Format(Morning.Date.AddDays(-daysAgo)));
        prefs.SetInt(GlobalVariables.dailyBonusDaysCount, day);
        prefs.SetInt(GlobalVariables.dailyBonusClaimed, claimed ? 1 : 0);
    };

    public StoredPreferences Prefs => World.Platform.Prefs;
    public int Coins => Prefs.GetInt(CoinsKey);
    public int StreakDay => Prefs.GetInt(GlobalVariables.dailyBonusDaysCount);
    public int Claimed => Prefs.GetInt(GlobalVariables.dailyBonusClaimed);
    public float TimeScale => World.Time.TimeScale;

    public SceneObject Object(string name) => World.AllObjects().Single(o => o.Name == name);

    public bool Showing(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Ticks until this much game time has passed; a paused game is given the same number of ticks of real time.</summary>
    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) World.Tick();
    }

    /// <summary>Clicks a button the player can see, by its object name, and lets the tick run.</summary>
    public void Click(string name)
    {
        var button = Object(name).GetComponent<Button>();
        Assert.True(button != null && button.SceneObject.ActiveInHierarchy && button.IsInteractable(), $"{name} is not there to click");
        button!.Click();
        World.Tick();
    }
}
