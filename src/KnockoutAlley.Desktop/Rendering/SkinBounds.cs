using System.Numerics;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// A sphere that holds a skinned mesh in whatever pose its bones take, for culling: each vertex rides with
/// its bones, so it stays within its bones' reach of where they now are.
/// </summary>
internal static class SkinBounds
{
    /// <summary>For each bone, how far from it the vertices it moves lie, as the mesh was built.</summary>
    public static float[] Reach(MeshData data)
    {
        var skin = data.Skin ?? throw new ArgumentException($"mesh '{data.Name}' has no skin");
        var reach = new float[skin.BoneCount];
        for (int v = 0; v < data.Positions.Length; v++)
            for (int k = 0; k < MeshSkin.Influences; k++)
            {
                int at = v * MeshSkin.Influences + k;
                if (skin.BoneWeights[at] == 0f) continue;
                int bone = skin.BoneIds[at];
                reach[bone] = MathF.Max(reach[bone], Vector3.Transform(data.Positions[v], skin.InverseBindPoses[bone]).Length());
            }
        return reach;
    }

    /// <summary>The sphere (in world space) around the bones' current places, widened by their reach.</summary>
    public static (Vector3 Centre, float Radius) Around(Transform[] bones, float[] reach)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < bones.Length; i++)
        {
            var at = bones[i].Position;
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        var centre = (min + max) / 2f;
        float radius = 0f;
        for (int i = 0; i < bones.Length; i++)
        {
            var m = bones[i].LocalToWorld;
            radius = MathF.Max(radius, Vector3.Distance(centre, m.Translation) + reach[i] * LargestScale(m));
        }
        return (centre, radius);
    }

    // The rows are the placed axes (System.Numerics multiplies row vectors): the longest is the largest scale.
    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
