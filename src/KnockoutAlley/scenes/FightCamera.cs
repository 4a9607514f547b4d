using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The camera of a fight scene: behind the fighter on −z, looking along +z, wide enough to keep the
/// opponents waiting 6.5 to 8 units to either side in view.
/// </summary>
public static class FightCamera
{
    public const float Height = 2.2f;
    public const float Distance = 6.5f;
    public const float LookHeight = 1.1f;
    public const float FieldOfView = 72f;

    public static Camera Create(World world, Transform target)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = target.Position + new Vector3(0, Height, -Distance);
        obj.Transform.LookAt(target.Position + new Vector3(0, LookHeight, 0));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Background = Color.Hex("#0F1222");
        obj.AddComponent<AudioSource>();
        var follow = obj.AddComponent<CameraEffect>();
        follow.target = target;
        follow.yOffset = Height;
        follow.distance = Distance;
        follow.lookOffset = LookHeight;
        return camera;
    }
}
