using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class SkinBoundsTests
{
    // The bound follows the bones, not the renderer's own place: a limb swung far from its object, or
    // bent back on itself, still lies wholly inside it, so it is never culled while in view.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(150f, 0f, 0f)]
    [InlineData(-90f, 3f, 0f)]
    [InlineData(60f, 0f, 8f)]
    public void Every_posed_vertex_lies_inside_the_bound(float elbowDegrees, float shoulderLift, float shoulderAway)
    {
        var world = new World();
        var renderer = SkinnedBar.Add(world, new Vector3(1f, 0.5f, -2f), Color.Red, elbowDegrees);
        var shoulder = renderer.Bones![0];
        shoulder.LocalPosition += new Vector3(0f, shoulderLift, shoulderAway);
        shoulder.LocalScale = new Vector3(1.5f);

        var (centre, radius) = SkinBounds.Around(renderer.Bones, SkinBounds.Reach(renderer.Custom!));

        var posed = SkinnedBar.PosedOnCpu(renderer);
        var meshToWorld = renderer.MeshToWorld;
        foreach (var p in posed.Positions)
            Assert.InRange(Vector3.Distance(Vector3.Transform(p, meshToWorld), centre), 0f, radius + 1e-4f);
        // Not a bound that holds everything: no wider than the posed bar by much.
        Assert.True(radius < 4f, $"radius {radius}");
    }
}
