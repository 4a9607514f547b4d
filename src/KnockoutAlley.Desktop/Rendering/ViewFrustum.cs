using System.Numerics;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view, to pass over meshes that cannot be on screen. Built in the GPU's
/// right-handed space from the same eye, direction, field of view and clip distances the frame is drawn
/// with; a bounding sphere that is wholly outside one plane is outside the view.
/// </summary>
internal struct ViewFrustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static ViewFrustum Of(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewDegrees * MathF.PI / 180f, aspect, near, far);
        var m = view * projection;
        // Rows of the clip transform in column form (System.Numerics multiplies row vectors); its depth runs 0 to 1.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            _left = Normalized(w + x),
            _right = Normalized(w - x),
            _bottom = Normalized(w + y),
            _top = Normalized(w - y),
            _near = Normalized(z),
            _far = Normalized(w - z),
        };
    }

    /// <summary>Whether a mesh placed by the transform, all within radius of its origin, may be in view.</summary>
    public readonly bool MayShow(in Matrix4x4 transform, float radius)
        => MayShow(transform.Translation, radius * LargestScale(transform));

    public readonly bool MayShow(Vector3 centre, float radius)
        => Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    // The rows are the placed axes (System.Numerics multiplies row vectors): the longest is the largest scale.
    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    private static bool Inside(Vector4 plane, Vector3 centre, float radius)
        => plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W >= -radius;

    private static Vector4 Normalized(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
