using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>
/// A square bar along x from -1 to 1 skinned to two bones: a shoulder at its left end and an elbow at its
/// middle, the elbow's child of the shoulder, blending over the middle fifth. Flat sides, so lit shading
/// shows where the normals point.
/// </summary>
internal static class SkinnedBar
{
    private const int Segments = 10;
    private const float Half = 0.15f;

    public static MeshData Mesh(bool skinned = true)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        var ids = new List<byte>();
        var weights = new List<float>();
        // Each side: its outward normal and the offset to its two long edges.
        (Vector3 Normal, Vector3 Across)[] sides =
        [
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitY, -Vector3.UnitZ), (Vector3.UnitZ, -Vector3.UnitY),
        ];
        foreach (var (normal, across) in sides)
        {
            int first = positions.Count;
            for (int i = 0; i <= Segments; i++)
            {
                float x = -1f + 2f * i / Segments;
                foreach (float edge in new[] { -1f, 1f })
                {
                    positions.Add(new Vector3(x, 0f, 0f) + (normal + edge * across) * Half);
                    normals.Add(normal);
                    float elbow = Math.Clamp((x + 0.2f) / 0.4f, 0f, 1f);
                    ids.AddRange([0, 1, 0, 0]);
                    weights.AddRange([1f - elbow, elbow, 0f, 0f]);
                }
            }
            for (int i = 0; i < Segments; i++)
            {
                int a = first + 2 * i;
                indices.AddRange([(ushort)a, (ushort)(a + 1), (ushort)(a + 2), (ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2)]);
            }
        }
        var uvs = new Vector2[positions.Count];
        if (!skinned) return new MeshData("Bar", positions.ToArray(), normals.ToArray(), uvs, indices.ToArray());
        var inverseBindPoses = new[] { Matrix4x4.CreateTranslation(1f, 0f, 0f), Matrix4x4.Identity };
        return new MeshData("Skinned bar", positions.ToArray(), normals.ToArray(), uvs, indices.ToArray())
        {
            Skin = new MeshSkin(ids.ToArray(), weights.ToArray(), inverseBindPoses),
        };
    }

    /// <summary>The bar on an object of its own, its bones that object's children, the elbow bent.</summary>
    public static MeshRenderer Add(World world, Vector3 position, Color color, float elbowDegrees)
    {
        var renderer = SceneFixtures.AddShape(world, "Arm", MeshShape.Custom, position, color);
        renderer.Custom = Mesh();
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var shoulder = world.CreateObject("Shoulder").Transform;
        shoulder.SetParent(renderer.Transform);
        shoulder.LocalPosition = new Vector3(-1f, 0f, 0f);
        shoulder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
        var elbow = world.CreateObject("Elbow").Transform;
        elbow.SetParent(shoulder);
        elbow.LocalPosition = new Vector3(1f, 0f, 0f);
        elbow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, elbowDegrees * MathF.PI / 180f);
        renderer.Bones = [shoulder, elbow];
        return renderer;
    }

    /// <summary>The renderer's mesh posed on the CPU, as a rigid mesh.</summary>
    public static MeshData PosedOnCpu(MeshRenderer renderer)
    {
        var (positions, normals) = SkinPose.Posed(renderer);
        return new MeshData("Posed bar", positions, normals, renderer.Custom!.Uvs, renderer.Custom.Indices);
    }
}
