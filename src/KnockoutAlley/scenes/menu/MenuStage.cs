using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's 3D stage: the rooftop set, the two figures under their spots, the menu camera carrying the
/// controller and its opening clip, the camera's page targets, the flip-hit's sparks and the music.
/// </summary>
public static class MenuStage
{
    public const string CameraName = "MenuCamera";

    public static MenuManager Build(World world)
    {
        StageSet.Build(world);
        CondenserFan.Build(world);
        var camera = CreateCamera(world);
        var menu = camera.SceneObject.AddComponent<MenuManager>();
        menu._menuUnlock = camera.SceneObject.AddComponent<MenuUnlockElementCheck>();
        CameraTargets.Place(world, menu);
        menu.player = FigurePlayer.Create(world);
        menu.enemy = FigureOpponent.Create(world);
        AddHitEffects(world, menu);
        AddMusic(world, camera);
        return menu;
    }

    /// <summary>The camera starts where its clip ends, so a visit that skips the clip opens framed.</summary>
    private static Camera CreateCamera(World world)
    {
        var obj = world.CreateObject(CameraName);
        obj.Tag = Camera.MainCameraTag;
        var framing = CameraTargets.Default;
        obj.Transform.Position = framing.CameraPosition;
        obj.Transform.LookAt(framing.TargetPosition);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = CameraTargets.FieldOfView;
        camera.Background = Color.Hex("#070A1E");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<Animator>().Controller = CameraCinematic.Controller;
        return camera;
    }

    /// <summary>A gold starburst and a white spark where the flip-hit's foot meets the opponent's chest.</summary>
    private static void AddHitEffects(World world, MenuManager menu)
    {
        menu._hitParticle1 = ImpactEffects.SpecialHit();
        menu._hitParticle2 = ImpactEffects.HitSpark();
        var point = world.CreateObject("HitParticlePoint");
        point.Transform.Position = MenuManager.ReturnPlacement + FigurePlayer.Facing * (FigureOpponent.StrikeDistance - 0.25f) + new Vector3(0, 1.3f, 0);
        menu._partiPos = point.Transform;
    }

    private static void AddMusic(World world, Camera camera)
    {
        var obj = world.CreateObject("AudioManager");
        var music = obj.AddComponent<AudioSource>();
        music.Clip = GameSounds.Library[nameof(AudioManager.MenuBg)];
        music.Loop = true;
        music.PlayOnAwake = true;
        obj.AddComponent<AudioManager>()._camAudio = camera.GetComponent<AudioSource>();
    }
}
