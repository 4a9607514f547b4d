/*
 * Checks which of a renderer's two meshes is chosen for a given distance from the camera, by
 * calling the choice directly without drawing.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class DetailLevelTests
{
    /// <summary>
    /// Never drawn, only told apart by reference, so a single point and an empty triangle are
    /// enough.
    /// </summary>
    private static readonly MeshData Full = new("Full", [Vector3.Zero], [], [], [0, 0, 0]);
    private static readonly MeshData Light = new("Light", [Vector3.Zero], [], [], [0, 0, 0]);

    [Theory]
    // depth of the figure's root in metres, then whether its lighter mesh is drawn (at 720 px, 40° of view)
    [InlineData(2.5f, false)]
    [InlineData(5.0f, true)]
    [InlineData(9.0f, true)]
    [InlineData(-3.0f, false)]
    public void A_figure_small_on_screen_is_drawn_with_its_lighter_meshes(float depth, bool light)
    {
        var world = new World();
        var root = world.CreateObject("Fighter");
        root.Transform.Position = new Vector3(0f, 0f, depth);
        var arm = world.CreateObject("Arm", root.Transform).AddComponent<MeshRenderer>();
        arm.Shape = MeshShape.Custom;
        arm.Custom = Full;
        arm.Far = Light;
        float focal = DetailLevel.FocalPixels(720f, 40f);

        var chosen = DetailLevel.Choose(arm, Matrix4x4.Identity, Vector3.Zero, Vector3.UnitZ, focal);

        Assert.Same(light ? Light : Full, chosen);
        // Without a lighter mesh the full one is used at every depth, the far ones included.
        arm.Far = null;
        Assert.Same(Full, DetailLevel.Choose(arm, Matrix4x4.Identity, Vector3.Zero, Vector3.UnitZ, focal));
    }
}
