using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>Small scenes for window tests: a camera, a light and whatever shapes a test adds.</summary>
internal static class SceneFixtures
{
    public static readonly Color Backdrop = new(0.15f, 0.15f, 0.18f);

    public static World CameraAndLight(Vector3 cameraPosition, Vector3 lookAt)
    {
        var world = new World();
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().Background = Backdrop;
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(lookAt);

        // The sun sits above and behind the camera so the faces the camera sees are lit.
        var sun = world.CreateObject("Sun");
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;
        sun.Transform.Position = cameraPosition + new Vector3(2f, 6f, 0f) - Vector3.Normalize(lookAt - cameraPosition) * 2f;
        sun.Transform.LookAt(lookAt);
        return world;
    }

    public static MeshRenderer AddShape(World world, string name, MeshShape shape, Vector3 position, Color color, Vector3? size = null)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size ?? Vector3.One;
        renderer.Material = new Material(name, color);
        return renderer;
    }

    public static string TempPng(string name) => Path.Combine(Path.GetTempPath(), "knockout-alley-tests", $"{name}-{Guid.NewGuid():N}.png");
}
