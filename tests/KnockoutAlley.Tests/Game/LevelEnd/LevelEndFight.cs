
namespace KnockoutAlley.Tests.Game.LevelEnd;

/// <summary>
/// A trained player's fight in its theme's scene, as the game's scene list builds it, on stored progress
/// and coins chosen by the test; the menu and loading scenes are there to leave for.
/// </summary>
internal sealed class LevelEndFight
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();

    public LevelEndFight(int level, int unlocked, int coins = 0, bool factSharedBefore = false)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log, Scenes = game.Scenes, Seed = 3 });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), unlocked);
        prefs.SetInt(nameof(playerprefsStrings.totalScore), coins);
        if (factSharedBefore) prefs.SetString(CheckForNext.ShareFactFirst, "true");
        Bonus.GiftsTaken.Store(World);
        game.Configure(World, null);
        StaticVariables.selectedLevel = level;
        World.Scenes.LoadScene("Theme" + (level / 5 + 1));
        // The load happens at the end of the first tick; the scene's first frame is the second.
        World.Tick();
        World.Tick();
        if (UiManager.mee!.storyUi!.ActiveSelf) Click("StoryNextButton");
    }

    public GameManager Level => GameManager._instance!;
    public StoredPreferences Prefs => World.Platform.Prefs;
    public int Coins => Prefs.GetInt(nameof(playerprefsStrings.totalScore));
    public string Scene => World.Scenes.Active.Name;

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) World.Tick();
    }

    /// <summary>Ticks until this much game time has passed, whatever the time scale.</summary>
    public void RunGameTime(float seconds)
    {
        float until = World.Time.Time + seconds;
        while (World.Time.Time < until) World.Tick();
    }

    public SceneObject Object(string name) => World.AllObjects().Single(o => o.Name == name);

    public bool Showing(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Clicks a button the player can see, by its object name.</summary>
    public void Click(string name)
    {
        var button = Object(name).GetComponent<Button>();
        Assert.True(button != null && button.SceneObject.ActiveInHierarchy && button.IsInteractable(), $"{name} is not there to click");
        button!.Click();
    }

    /// <summary>Wins the level and waits for its completion page to be up.</summary>
    public void Complete()
    {
        Level.OnlevelComplete();
        Run(3f);
        Assert.True(UiManager.mee!.levelComplete!.SceneObject.ActiveInHierarchy);
    }
}
