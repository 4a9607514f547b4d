/*
 * Checks the generated capsule mesh directly from its arrays, without a window. One pass over the
 * vertices finds the bounds, a second tests the normals, and a last one tests the winding of the
 * triangles against those normals, which is why the normals come first.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class CapsuleGeometryTests
{
    [Fact]
    public void The_capsule_fills_the_unit_cube_with_outward_normals_and_outward_facing_triangles()
    {
        var capsule = CapsuleGeometry.Build(slices: 12, ringsPerCap: 4);
        Assert.Null(MeshUpload.Problem(capsule));

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in capsule.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.Equal(-0.5f, min.Y, 5);
        Assert.Equal(0.5f, max.Y, 5);
        Assert.Equal(-0.5f, min.X, 2);
        Assert.Equal(0.5f, max.X, 2);

        for (int i = 0; i < capsule.Positions.Length; i++)
        {
            var p = capsule.Positions[i];
            var n = capsule.Normals[i];
            Assert.Equal(1f, n.Length(), 4);
            // Outward from the nearest point on the axis segment.
            var axis = new Vector3(0f, Math.Clamp(p.Y, -CapsuleGeometry.CylinderHalfHeight, CapsuleGeometry.CylinderHalfHeight), 0f);
            // Vertices on the axis itself have no outward direction to compare with and are
            // skipped. Only the sign counts: the normal must lie within 90° of outward.
            if ((p - axis).LengthSquared() > 1e-6f) Assert.True(Vector3.Dot(n, p - axis) > 0f, $"normal {n} at {p} points inward");
        }

        // Counter-clockwise seen from outside (raylib culls the rest).
        var idx = capsule.Indices;
        int faces = 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var a = capsule.Positions[idx[i]];
            // The cross product points towards a viewer who sees the corners counter-clockwise:
            // corners (0,0,0), (1,0,0), (0,1,0) give +Z.
            var face = Vector3.Cross(capsule.Positions[idx[i + 1]] - a, capsule.Positions[idx[i + 2]] - a);
            // Triangles that meet at a pole are slivers of zero area.
            if (face.LengthSquared() < 1e-10f) continue;
            // Left unnormalized, since only the sign of the dot product is used.
            var normal = capsule.Normals[idx[i]] + capsule.Normals[idx[i + 1]] + capsule.Normals[idx[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {i / 3} faces inward");
            faces++;
        }
        // Keeps the skipping above from hollowing out the test: more than three quarters of the
        // triangles must really have been checked. With 144 indices that is more than 36 of 48.
        Assert.True(faces > idx.Length / 3 * 3 / 4);
    }
}
