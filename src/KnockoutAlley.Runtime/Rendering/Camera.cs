namespace KnockoutAlley.Runtime.Rendering;

/// <summary>A perspective view along its object's +z. The first live camera tagged <see cref="MainCameraTag"/> is drawn.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 300f;
    public Color Background { get; set; } = new(0.08f, 0.08f, 0.12f);

    public static Camera? Main(World world)
    {
        Camera? any = null;
        foreach (var camera in world.FindObjectsOfType<Camera>())
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (camera.Tag == Camera.MainCameraTag) return camera;
            any ??= camera;
        }
        return any;
    }
}
