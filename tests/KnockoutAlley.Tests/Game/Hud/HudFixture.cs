using System.Numerics;

namespace KnockoutAlley.Tests.Game.Hud;

/// <summary>
/// A fight scene with the player's fighter, the level flow and the HUD, in a world whose scene list holds
/// that scene and a second empty one to change to. The menu and loading scenes are not in the list.
/// </summary>
internal sealed class HudFixture
{
    public const string FightScene = "Fight";
    public const string OtherScene = "Other";

    public readonly World World;
    public readonly MemoryLogSink Log = new();

    public HudFixture(int level = 1, bool withFighter = true, bool muted = false)
    {
        GameStaticState.Reset();
        StaticVariables.selectedLevel = level;
        StaticVariables.selectedThemeNumber = level / 5;
        StaticVariables.tutoShown = TutorialFlag.Done;
        StaticVariables.soundVal = muted;
        var log = new Log();
        log.AddSink(Log);
        var scenes = new SceneList()
            .Add(FightScene, world => BuildFight(world, withFighter))
            .Add(OtherScene, _ => { });
        World = new World(new WorldOptions { Log = log, Scenes = scenes });
        World.Scenes.LoadScene(FightScene);
        World.Tick();
    }

    public UiManager Hud => UiManager.mee!;
    public Buttons Buttons => Buttons.myScript!;
    public GameManager Level => GameManager._instance!;

    public void Run(float seconds)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>Clicks the HUD's button of that name as a tap would; false when it is hidden or locked.</summary>
    public bool Click(string buttonName)
    {
        var button = FindButton(World, buttonName);
        if (button == null || !button.IsInteractable()) return false;
        button.Click();
        return true;
    }

    public static Button? FindButton(World world, string name)
    {
        foreach (var obj in world.AllObjects())
            if (obj.Name == name && obj.GetComponent<Button>() is { } button) return button;
        return null;
    }

    private static void BuildFight(World world, bool withFighter)
    {
        if (withFighter) PlayerFighter.Create(world, Vector3.Zero);
        var level = world.CreateObject("GameManager").AddComponent<GameManager>();
        level._uiManager = FightHud.Create(world);
    }
}
