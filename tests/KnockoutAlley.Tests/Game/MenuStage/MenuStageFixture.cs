using System.Numerics;

namespace KnockoutAlley.Tests.Game.MenuStage;

/// <summary>
/// The menu scene, by default with its controller switched off, so the stage's own pieces (figures,
/// clips, camera clip and targets) can be driven step by step.
/// </summary>
internal sealed class MenuStageFixture
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    public readonly MenuManager Menu;

    public MenuStageFixture(Action<StoredPreferences>? storedBefore = null, bool cameraClip = false, bool controller = false)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Scenes = game.Scenes, Log = log });
        storedBefore?.Invoke(World.Platform.Prefs);
        Bonus.GiftsTaken.Store(World);
        World.Scenes.LoadScene(MenuScene.Name);
        Menu = World.FindObjectOfType<MenuManager>()!;
        Menu.Enabled = controller;
        CameraClip.Enabled = cameraClip || controller;
        World.Tick();
    }

    public Animator Player => Menu.player!;
    public Animator Enemy => Menu.enemy!;
    public Animator CameraClip => Menu.SceneObject.GetComponent<Animator>()!;

    public void Run(float seconds)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    public Vector3 Joint(Animator figure, string name) => figure.Transform.FindDeep(name)!.Position;

    /// <summary>The player on his spot, as a later visit places him.</summary>
    public void PlacePlayer()
    {
        Player.Transform.SetParent(null);
        Player.Transform.Position = MenuManager.ReturnPlacement;
        Player.Transform.Rotation = Rotations.Euler(0, MenuManager.ReturnYaw, 0);
        Player.SetBool("Idle", true);
    }

    /// <summary>The opponent at the end of his run, as the cinematic's tween leaves him.</summary>
    public void PlaceOpponentAtRunEnd() => Enemy.Transform.Parent!.Position = MenuManager.OpponentRunEnd;
}

/// <summary>
/// Hears the calls the menu's clips make. What it measures is taken after the tick's pose is written,
/// so it is what the frame that shows the event shows.
/// </summary>
internal sealed class ClipEventProbe : Component
{
    public readonly List<string> Heard = new();
    public Func<Vector3>? Measure;
    public readonly List<Vector3> Measured = new();
    private bool _measureDue;

    public void OnCompleteAnimation() => Heard.Add(nameof(OnCompleteAnimation));

    public void HitParticleOnFlipHit()
    {
        Heard.Add(nameof(HitParticleOnFlipHit));
        _measureDue = Measure != null;
    }

    protected override void LateUpdate()
    {
        if (!_measureDue) return;
        _measureDue = false;
        Measured.Add(Measure!());
    }
}
