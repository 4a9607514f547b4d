using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RaylibWindowTests(WindowFixture shared)
{
    private const int Width = WindowFixture.Width;
    private const int Height = WindowFixture.Height;

    // The world is left-handed: seen from -z looking along +z (the fight camera's view), +x is on the
    // right; seen from +z looking back at the origin, it is on the left. A transposed or mirrored matrix
    // breaks one of the two. A mirrored box must still show its lit outside, not the dark inside of its
    // far face.
    [WindowTheory]
    [InlineData(-5f, false, true)]
    [InlineData(5f, false, false)]
    [InlineData(-5f, true, true)]
    public void A_box_at_plus_x_shows_lit_on_the_side_the_camera_sees_it(float cameraZ, bool mirrored, bool onTheRight)
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 0f, cameraZ), Vector3.Zero);
        var size = new Vector3(mirrored ? -1.5f : 1.5f, 1.5f, 1.5f);
        SceneFixtures.AddShape(world, "Red Box", MeshShape.Box, new Vector3(2f, 0f, 0f), new Color(0.9f, 0.1f, 0.1f), size);
        var path = SceneFixtures.TempPng("box");

        var window = shared.Window;
        window.PollInput(world);
        window.Draw(world);
        window.SaveScreenshot(path);
        Assert.Equal(new Vector2(Width, Height), world.Input.ScreenSize);

        var shot = Screenshot.Load(path);
        int right = shot.Count(Width / 2, 0, Width, Height, Screenshot.IsRed);
        int left = shot.Count(0, 0, Width / 2, Height, Screenshot.IsRed);
        Assert.True((onTheRight ? right : left) > 2000, $"red pixels: left {left}, right {right}");
        Assert.Equal(0, onTheRight ? left : right);
        // 60° of view over 360 pixels puts the box's centre 2 units to the side at 5 units away 125 pixels
        // off the middle, on the horizon.
        int offset = (int)(2f / (5f * MathF.Tan(MathF.PI / 6f)) * Height / 2f);
        var centre = shot.At(Width / 2 + (onTheRight ? offset : -offset), Height / 2);
        Assert.True(Screenshot.IsRed(centre) && centre.R > 200, $"box centre {centre}");
    }

    [WindowFact]
    public void Transparent_shapes_blend_over_opaque_ones_and_bad_meshes_are_logged_not_drawn()
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 0f, 6f), Vector3.Zero);
        var glass = SceneFixtures.AddShape(world, "Glass", MeshShape.Plane, new Vector3(0f, 0f, 2f), new Color(0f, 0f, 1f, 0.5f), new Vector3(6f, 1f, 6f));
        glass.Material.Shader = Material.TransparentShader;
        glass.Material.Emission = new Color(0f, 0f, 0.5f);
        glass.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var wall = SceneFixtures.AddShape(world, "Wall", MeshShape.Box, new Vector3(0f, 0f, -1f), Color.White, new Vector3(20f, 20f, 1f));
        wall.Material.Shader = Material.UnlitShader;
        var broken = SceneFixtures.AddShape(world, "Broken", MeshShape.Custom, Vector3.Zero, Color.Red);
        broken.Custom = new MeshData("Broken", [Vector3.Zero, Vector3.UnitX], [], [], [0, 1, 2]);
        var path = SceneFixtures.TempPng("glass");

        var window = shared.Window;
        int mark = shared.Lines.Lines.Count;
        window.Draw(world);
        window.Draw(world);
        window.SaveScreenshot(path);
        window.SaveScreenshot("/proc/knockout-alley/shot.png");
        var lines = shared.Lines.Messages.Skip(mark).ToList();

        var centre = Screenshot.Load(path).At(Width / 2, Height / 2);
        // Half blue glass over an unlit white wall: blue stays high, red and green are roughly halved.
        Assert.InRange(centre.B, 200, 255);
        Assert.InRange(centre.R, 90, 170);
        Assert.InRange(centre.G, 90, 170);
        Assert.Single(lines, m => m.Contains("Broken") && m.Contains("index 2"));
        Assert.Single(lines, m => m.StartsWith("Cannot save the screenshot '/proc/knockout-alley/shot.png'"));
    }

    [WindowFact]
    public void A_steady_frame_allocates_nothing()
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 2f, 6f), Vector3.Zero);
        var texture = new Texture2D("Checks", 4, 4);
        texture.Paint((u, v) => (int)(u * 2) == (int)(v * 2) ? Color.White : Color.Gray);
        foreach (var shape in new[] { MeshShape.Box, MeshShape.Sphere, MeshShape.Capsule, MeshShape.Cylinder, MeshShape.Cone, MeshShape.Plane })
        {
            var renderer = SceneFixtures.AddShape(world, shape.ToString(), shape, new Vector3((int)shape - 2.5f, 0f, 0f), Color.Red);
            renderer.Material.Texture = texture;
            if (shape == MeshShape.Sphere) renderer.Material.Shader = Material.TransparentShader;
        }
        var second = SceneFixtures.AddShape(world, "Glass", MeshShape.Box, new Vector3(0f, 1f, 1f), new Color(1f, 1f, 1f, 0.3f));
        second.Material.Shader = Material.TransparentShader;
        SkinnedBar.Add(world, new Vector3(0f, -1f, 0f), Color.Red, 45f).Material.Outline = 0.004f;

        var window = shared.Window;
        for (int i = 0; i < 3; i++)
        {
            window.PollInput(world);
            window.Draw(world);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            window.PollInput(world);
            window.Draw(world);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
