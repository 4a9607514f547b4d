using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class OutlineDrawTests(WindowFixture shared)
{
    private const int Width = WindowFixture.Width;
    private const int Height = WindowFixture.Height;
    // About 4 pixels in a 360-pixel-high view.
    private const float Rim = 0.011f;
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);

    private static bool IsDark(Raylib_cs.Color c) => c.R < 20 && c.G < 20 && c.B < 20;

    // The rim rings the ball beyond its silhouette and keeps its width on screen whether the ball is near
    // or far; the ball's face inside the rim is left as it was.
    [WindowTheory]
    [InlineData(4f)]
    [InlineData(12f)]
    public void An_outlined_ball_has_a_dark_rim_of_the_same_width_near_and_far(float distance)
    {
        var plain = Draw(world => Ball(world, distance, outline: 0f));
        var outlined = Draw(world => Ball(world, distance, outline: Rim));

        Assert.Equal(0, plain.Count(0, 0, Width, Height, IsDark));
        // Along the row through the middle: where the ball's red ends, the rim begins.
        int y = Height / 2;
        int edge = Width / 2;
        while (edge < Width && Screenshot.IsRed(plain.At(edge, y))) edge++;
        int rim = 0;
        while (edge + rim < Width && IsDark(outlined.At(edge + rim, y))) rim++;
        Assert.InRange(rim, 3, 6);
        Assert.Equal(plain.Count(0, 0, Width, Height, Screenshot.IsRed), outlined.Count(0, 0, Width, Height, Screenshot.IsRed));
    }

    // A fading fighter turns transparent: it must fade whole, with no hard rim left standing.
    [WindowFact]
    public void A_transparent_surface_gets_no_outline()
    {
        var shot = Draw(world =>
        {
            var ball = Ball(world, 4f, outline: Rim);
            ball.Material.Shader = Material.TransparentShader;
            ball.Material.Alpha = 0.5f;
        });
        Assert.Equal(0, shot.Count(0, 0, Width, Height, IsDark));
    }

    // The hull bends with the skin: every bit of the rim hugs the bent bar, none is left where the straight
    // bar would be.
    [WindowFact]
    public void A_skinned_mesh_is_outlined_in_its_pose()
    {
        var shot = Draw(world => SkinnedBar.Add(world, Vector3.Zero, Red, 90f).Material.Outline = Rim);
        var red = new List<(int X, int Y)>();
        var dark = new List<(int X, int Y)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (Screenshot.IsRed(shot.At(x, y))) red.Add((x, y));
                else if (IsDark(shot.At(x, y))) dark.Add((x, y));
            }
        Assert.True(dark.Count > 150, $"{dark.Count} dark pixels");
        var far = dark.Where(d => !red.Any(r => Math.Abs(r.X - d.X) <= 8 && Math.Abs(r.Y - d.Y) <= 8)).ToList();
        Assert.True(far.Count == 0, $"{far.Count} rim pixels away from the bar, the first at {far.FirstOrDefault()}");
    }

    private static MeshRenderer Ball(World world, float distance, float outline)
    {
        // Its size grows with the distance, so it fills the same share of the view.
        var ball = SceneFixtures.AddShape(world, "Ball", MeshShape.Sphere, new Vector3(0f, 0f, distance - 6f), Red, new Vector3(distance / 3f));
        ball.Material.Outline = outline;
        return ball;
    }

    private Screenshot Draw(Action<World> add)
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 0f, -6f), Vector3.Zero);
        add(world);
        var path = SceneFixtures.TempPng("outline");
        var window = shared.Window;
        window.PollInput(world);
        window.Draw(world);
        window.Draw(world);
        window.SaveScreenshot(path);
        return Screenshot.Load(path);
    }
}
