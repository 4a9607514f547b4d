using System.Numerics;

namespace KnockoutAlley.Tests.Game.Bodies;

public class BodyBendTests
{
    private static readonly (string Upper, string Lower, string End)[] Bends =
    [
        ("UpperArmL", "ForearmL", "HandL"), ("UpperArmR", "ForearmR", "HandR"),
        ("ThighL", "ShinL", "FootL"), ("ThighR", "ShinR", "FootR"),
    ];

    /// <summary>
    /// At the deepest bend of each elbow and knee in any clip, the outside of the joint (the inside folds
    /// into itself, as flesh does) keeps its flesh round the bone, no triangle there turns its back, and
    /// none is drawn out much longer than the body's grid: the skin neither pinches through nor tears.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyFixture.Names), MemberType = typeof(BodyFixture))]
    public void The_outside_of_every_elbow_and_knee_at_its_deepest_bend_neither_pinches_nor_folds_nor_tears(string kind)
    {
        var body = new BodyFixture(BodyFixture.LookOf(kind));
        foreach (var (upper, lower, end) in Bends)
        {
            var (clip, pose) = BodyFixture.ClipPoses().MaxBy(p => MathF.Abs(p.Pose[lower].X));
            body.Put(pose);
            var a = body.Joint(upper).Position;
            var joint = body.Joint(lower).Position;
            var b = body.Joint(end).Position;
            var inside = Vector3.Normalize(Vector3.Normalize(a - joint) + Vector3.Normalize(b - joint));
            // Well clear of the plane of the bend, whose sides crease a little.
            bool Outside(Vector3 p) => Vector3.Distance(p, joint) < 0.15f && Vector3.Dot(p - joint, inside) < -0.02f;
            var build = BodyFixture.LookOf(kind).Body;
            float radius = lower.StartsWith("Forearm", StringComparison.Ordinal) ? build.Forearm : build.Shin;
            string where = $"{kind} {lower} in {clip}";

            int seen = 0;
            foreach (var piece in body.Pieces.Where(p => p.SceneObject.Name == upper || p.SceneObject.Name == lower))
            {
                var (positions, normals) = BodyFixture.Skinned(piece);
                var indices = piece.Custom!.Indices;
                for (int i = 0; i < indices.Length; i += 3)
                {
                    var (p0, p1, p2) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
                    if (!Outside((p0 + p1 + p2) / 3f)) continue;
                    seen++;
                    var face = Vector3.Cross(p1 - p0, p2 - p0);
                    var smooth = normals[indices[i]] + normals[indices[i + 1]] + normals[indices[i + 2]];
                    Assert.True(Vector3.Dot(face, smooth) > 0f, $"{where}: a triangle outside the bend turned its back");
                    float longest = MathF.Max(Vector3.Distance(p0, p1), MathF.Max(Vector3.Distance(p1, p2), Vector3.Distance(p2, p0)));
                    Assert.True(longest < 3f * BodyMeshBuilder.Cell, $"{where}: an edge outside the bend is drawn out to {longest:F3} m");
                }
                foreach (var p in positions.Where(Outside))
                {
                    float flesh = MathF.Min(FromSegment(p, a, joint), FromSegment(p, joint, b));
                    Assert.True(flesh > 0.4f * radius, $"{where}: the skin comes within {flesh:F3} m of the bone");
                }
            }
            Assert.True(seen >= 10, $"{where}: only {seen} triangles outside the bend");
        }
    }

    private static float FromSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
