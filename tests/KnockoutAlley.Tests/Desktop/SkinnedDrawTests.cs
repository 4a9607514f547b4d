/*
 * Draws a bar skinned to two bones in a real window and compares screenshots pixel by pixel, so
 * the GPU's skinning is judged against the same pose worked out on the CPU. Each test renders
 * scenes through Draw that differ only in the bar, then has Differing count the pixels of one
 * colour on which two pictures disagree: red for the bar, blue for the box. The window comes from
 * the collection's shared fixture and needs a display.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class SkinnedDrawTests(WindowFixture shared)
{
    private const int Width = WindowFixture.Width;
    private const int Height = WindowFixture.Height;
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);

    // The GPU bends the bar where the CPU's arithmetic puts it, lit by normals that turned with it; the
    // rigid box drawn after it is untouched by the skinned draw's state. The straight bar shows the bend
    // is really there.
    [WindowTheory]
    [InlineData(-6f, 80f)]
    [InlineData(6f, -70f)]
    public void A_bent_skinned_mesh_draws_where_the_cpu_poses_it(float cameraZ, float elbowDegrees)
    {
        var skinned = Draw(cameraZ, world => SkinnedBar.Add(world, new Vector3(0.3f, -0.2f, 0f), Red, elbowDegrees));
        var cpu = Draw(cameraZ, world =>
        {
            var posed = SkinnedBar.Add(world, new Vector3(0.3f, -0.2f, 0f), Red, elbowDegrees);
            // The pose is taken from the renderer, so it must be computed before the bones are
            // dropped. Dropping them afterwards keeps the bend from being applied to vertices that
            // already have it.
            posed.Custom = SkinnedBar.PosedOnCpu(posed);
            posed.Bones = null;
        });
        var straight = Draw(cameraZ, world => SkinnedBar.Add(world, new Vector3(0.3f, -0.2f, 0f), Red, 0f));

        int red = skinned.Count(0, 0, Width, Height, Screenshot.IsRed);
        Assert.True(red > 1000, $"red pixels: {red}");
        int differing = Differing(skinned, cpu, Screenshot.IsRed);
        // The two meshes are bent by separate arithmetic, so a few pixels may land differently.
        // The limit of 60 stays far below the 800 that a real bend must move.
        Assert.True(differing < 60, $"{differing} pixels differ from the mesh posed on the CPU");
        int moved = Differing(skinned, straight, Screenshot.IsRed);
        Assert.True(moved > 800, $"only {moved} pixels tell the bent bar from the straight one");
        Assert.True(skinned.Count(0, 0, Width, Height, IsBlue) > 2000);
        Assert.Equal(0, Differing(skinned, cpu, IsBlue));
    }

    [WindowFact]
    public void A_skinned_mesh_without_its_bones_draws_as_built()
    {
        var asBuilt = Draw(-6f, world =>
        {
            var bar = SkinnedBar.Add(world, Vector3.Zero, Red, 60f);
            // The mesh keeps its bone ids and weights but has no bones to follow, so the 60 degree
            // elbow must leave no trace in the picture.
            bar.Bones = null;
        });
        var rigid = Draw(-6f, world =>
        {
            var bar = SkinnedBar.Add(world, Vector3.Zero, Red, 60f);
            bar.Custom = SkinnedBar.Mesh(skinned: false);
            bar.Bones = null;
        });
        Assert.True(asBuilt.Count(0, 0, Width, Height, Screenshot.IsRed) > 1000);
        Assert.Equal(0, Differing(asBuilt, rigid, Screenshot.IsRed));
    }

    /// <summary>The scene drawn twice (a first frame uploads), a blue box beyond it, below the bar.</summary>
    private Screenshot Draw(float cameraZ, Action<World> add)
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 0f, cameraZ), Vector3.Zero);
        add(world);
        SceneFixtures.AddShape(world, "Box", MeshShape.Box, new Vector3(0f, -2.2f, 1.5f), new Color(0.1f, 0.2f, 0.9f), new Vector3(4f, 0.5f, 0.5f));
        var path = SceneFixtures.TempPng("skinned");
        var window = shared.Window;
        window.PollInput(world);
        window.Draw(world);
        window.Draw(world);
        window.SaveScreenshot(path);
        return Screenshot.Load(path);
    }

    private static bool IsBlue(Raylib_cs.Color c) => c.B > 120 && c.R < 90;

    /// <summary>Pixels that either picture has of a kind and whose colours differ.</summary>
    private static int Differing(Screenshot a, Screenshot b, Func<Raylib_cs.Color, bool> kind)
    {
        int count = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                // A pixel is skipped only when neither picture has the kind there, so a bar that
                // has shifted counts both where it left and where it arrived.
                if (!kind(p) && !kind(q)) continue;
                // One channel more than 24 apart is enough: 100 against 124 passes, 100 against
                // 125 counts.
                if (Math.Abs(p.R - q.R) > 24 || Math.Abs(p.G - q.G) > 24 || Math.Abs(p.B - q.B) > 24) count++;
            }
        return count;
    }
}
