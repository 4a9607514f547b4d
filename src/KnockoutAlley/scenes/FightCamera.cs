using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The camera of a fight scene, in front of the fighters and looking at them.</summary>
public static class FightCamera
{
    public static Camera Create(World world, Vector3 lookAt)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.Position = lookAt + new Vector3(0, 2.3f, -6.8f);
        obj.Transform.LookAt(lookAt + new Vector3(0, 1.05f, 0));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Background = Color.Hex("#0F1222");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<CameraEffect>();
        return camera;
    }
}
