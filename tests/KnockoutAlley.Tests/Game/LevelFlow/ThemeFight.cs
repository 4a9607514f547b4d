using System.Numerics;

namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>
/// A level of the back alley as the host builds it, for a trained player whose first two levels are open,
/// played by hand: taps on the screen, clicks on the HUD's buttons, and blows dealt straight to opponents.
/// </summary>
internal sealed class ThemeFight
{
    public const int StartCoins = 1000;

    public readonly World World;
    private readonly KnockoutAlleyGame _game = new();

    public ThemeFight(int level = 1)
    {
        _game.ResetStaticState();
        World = new World(new WorldOptions { Scenes = _game.Scenes, Seed = 5 });
        var prefs = World.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 2);
        prefs.SetInt(nameof(playerprefsStrings.totalScore), StartCoins);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        _game.Configure(World, null);
        StaticVariables._levelsData = LevelTable.Load(World);
        World.Scenes.LoadScene(Theme1Scene.Name);
        StaticVariables.selectedLevel = level;
        RunUntil(() => EnemyManager._instance?.selectedEnemy != null, 10f);
        // Past the fighter's opening lock as well.
        Run(0.5f);
    }

    public GameManager Level => GameManager._instance!;
    public CharacterControl Fighter => CharacterControl._instance!;
    public EnemyManager Opponents => EnemyManager._instance!;
    public UiManager Hud => UiManager.mee!;
    public int Coins => World.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore));
    public int Unlocked => World.Platform.Prefs.GetInt(nameof(playerprefsStrings.unlockedLevls));

    public void Run(float seconds)
    {
        for (int i = 0; i < seconds * Clock.TicksPerSecond; i++) World.Tick();
    }

    public void RunUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * Clock.TicksPerSecond && !condition(); i++) World.Tick();
    }

    /// <summary>Knocks out every opponent but the selected one, which is left standing with the given health.</summary>
    public EnemyCharacter LeaveOne(float health)
    {
        var last = Opponents.selectedEnemy!;
        foreach (var other in Opponents._enemies.ToArray())
            if (other != last) other.GotHit((int)kicks.HandSpecialMiddle, 1000f);
        RunUntil(() => Opponents._enemies.Count == 1, 2f);
        Opponents.selectedEnemy = last;
        last.healthVal = health;
        Fighter.selectedEnemyHealth = health;
        return last;
    }

    /// <summary>A tap on the half of the screen toward the opponent, down on one tick and up on the next.</summary>
    public void TapToward(EnemyCharacter opponent)
    {
        var size = World.Input.ScreenSize;
        var at = new Vector2(opponent.fromLeft ? size.X * 0.25f : size.X * 0.75f, size.Y * 0.5f);
        World.Input.Enqueue(new PointerEvent(3, PointerAction.Down, at));
        World.Tick();
        World.Input.Enqueue(new PointerEvent(3, PointerAction.Up, at));
        World.Tick();
    }

    /// <summary>Clicks a HUD button by its object name; false when it is not there to click.</summary>
    public bool Click(string name)
    {
        foreach (var obj in World.AllObjects())
        {
            if (obj.Name != name || obj.GetComponent<Button>() is not { } button) continue;
            if (!obj.ActiveInHierarchy || !button.IsInteractable()) return false;
            button.Click();
            return true;
        }
        return false;
    }

    public void Quit()
    {
        Assert.True(Click("PauseButton"), "no pause button to press");
        Assert.True(Click("QuitButton"), "no quit button to press");
        Assert.True(Click("ExitYesButton"), "no quit confirmation");
    }

    public bool Showing(ForMenuAnimations? page) => page is { SceneObject.ActiveInHierarchy: true };
}
