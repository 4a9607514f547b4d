using System.Numerics;

namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The game's own menu scene, loaded on a fresh profile and ticked once.</summary>
internal sealed class MenuCanvasFixture
{
    public readonly World World;

    /// <param name="before">Runs once the process state is reset and the world made, before the scene loads: stored progress, launch state.</param>
    public MenuCanvasFixture(int width = 1280, int height = 720, Action<World>? before = null)
    {
        GameStaticState.Reset();
        World = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        World.Input.ScreenSize = new Vector2(width, height);
        Bonus.GiftsTaken.Store(World);
        before?.Invoke(World);
        World.Scenes.LoadScene(MenuScene.Name);
        World.Tick();
    }

    public MenuManager Menu => MenuManager._instance!;

    public SceneObject Canvas => World.AllObjects().Single(o => o.Name == MenuPages.CanvasName);

    public List<Button> AllButtons() => Canvas.GetComponentsInChildren<Button>(includeInactive: true);

    public static UiRect Rect(SceneObject obj) => obj.GetComponent<RectTransform>()!.GetCanvasRect();

    /// <summary>A menu past its opening, on the settings page, with the pop-up behind <paramref name="openButton"/> open.</summary>
    public static MenuCanvasFixture OnSettingsPopUp(string openButton, Action<World>? before = null)
    {
        var menu = new MenuCanvasFixture(before: w =>
        {
            StaticVariables.introShown = true;
            before?.Invoke(w);
        });
        menu.Settle();
        menu.Tap("SettingsButton");
        menu.Tap(openButton);
        return menu;
    }

    /// <summary>A tap on the centre of a button on the screen (the test fails if there is none), then the menu settled.</summary>
    public void Tap(string button)
    {
        Assert.True(World.Ui.TryGetButtonCentre(button, out var at), $"no button {button} to tap");
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        World.Tick();
        World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        Settle();
    }

    /// <summary>Three seconds of ticks: the pages' moves and fades are over.</summary>
    public void Settle()
    {
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++) World.Tick();
    }
}
