using System.Numerics;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Which of a renderer's meshes a frame draws: its lighter one while the figure is small on screen. The
/// software renderer keeps every triangle of a frame until the frame is drawn, so a fight's distant
/// fighters in full detail would cost memory and time for detail no one sees. The choice goes by the
/// figure's root, so every piece of one figure is drawn at the same detail and their seams meet.
/// </summary>
internal static class DetailLevel
{
    /// <summary>How tall a standing fighter is, in metres.</summary>
    private const float FigureHeight = 2f;

    /// <summary>A figure shorter than this on screen, in pixels, is drawn with its lighter meshes.</summary>
    public const float FullDetailFromPixels = 420f;

    /// <param name="eye">the camera's position and <paramref name="forward"/> its facing, in the space the renderer's placements are given in</param>
    /// <param name="focalPixels">pixels per unit of height at one unit's depth</param>
    public static MeshData? Choose(MeshRenderer renderer, Matrix4x4 toView, Vector3 eye, Vector3 forward, float focalPixels)
    {
        if (renderer.Far == null) return renderer.Custom;
        var root = Vector3.Transform(renderer.Transform.Root.Position, toView);
        float depth = Vector3.Dot(root - eye, forward);
        return depth > 0f && FigureHeight * focalPixels / depth < FullDetailFromPixels ? renderer.Far : renderer.Custom;
    }

    /// <summary>Pixels per unit of height at one unit's depth, for a camera's vertical field of view in degrees.</summary>
    public static float FocalPixels(float screenHeight, float fieldOfView) => screenHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f));
}
