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
}
