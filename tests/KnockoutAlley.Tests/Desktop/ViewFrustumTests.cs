using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class ViewFrustumTests
{
    // A camera at the origin looking down -z (the GPU's forward), 60° high, 16:9, clipping at 0.3 and 100.
    private static readonly ViewFrustum View = ViewFrustum.Of(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 100f);

    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, 10f, 0.5f, false)]      // behind the eye
    [InlineData(17f, 0f, -10f, 0.5f, false)]    // well off to the right
    [InlineData(10f, 0f, -10f, 0.5f, true)]     // inside the right edge (the view is about 46° to each side)
    [InlineData(11f, 0f, -10f, 1.5f, true)]     // its centre outside, its edge inside
    [InlineData(0f, 7f, -10f, 0.5f, false)]     // above the top edge (30°)
    [InlineData(0f, 0f, -0.1f, 0.1f, false)]    // nearer than the near clip
    [InlineData(0f, 0f, -0.1f, 0.5f, true)]     // straddling the near clip
    [InlineData(0f, 0f, -101f, 0.5f, false)]    // past the far clip
    public void Only_spheres_wholly_outside_a_side_of_the_view_are_passed_over(float x, float y, float z, float radius, bool shown)
        => Assert.Equal(shown, View.MayShow(new Vector3(x, y, z), radius));

    [Fact]
    public void A_placed_mesh_counts_with_its_largest_scale()
    {
        // A unit mesh 12 to the right: out of view as it is, in view once stretched four times along x.
        var small = Matrix4x4.CreateTranslation(12f, 0f, -10f);
        var stretched = Matrix4x4.CreateScale(4f, 1f, 1f) * small;
        Assert.False(View.MayShow(small, 0.9f));
        Assert.True(View.MayShow(stretched, 0.9f));
    }
}
