using System.Numerics;
using Xunit.Abstractions;

namespace KnockoutAlley.Tests.Game.Bodies;

public class BodySilhouetteTests(ITestOutputHelper output)
{
    private const float Cell = 0.03f;
    private const int Columns = 80, Rows = 64;

    /// <summary>
    /// Seen from the front and from the side, each kind's body covers its own patch of a 3 cm grid: any two
    /// kinds differ in many cells, so a glance tells the lean punk from the kicker and the bruiser from the heavy.
    /// </summary>
    [Fact]
    public void Every_kind_stands_out_from_every_other_from_the_front_and_from_the_side()
    {
        var outlines = BodyFixture.Looks.ToDictionary(l => l.Name, l => Outline(BodyMeshes.For(l.Look)));
        var names = outlines.Keys.ToArray();
        var alike = new List<string>();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                var (a, b) = (outlines[names[i]], outlines[names[j]]);
                int front = Differing(a.Front, b.Front), side = Differing(a.Side, b.Side);
                output.WriteLine($"{names[i]} / {names[j]}: {front} front, {side} side");
                if (front + side < 100) alike.Add($"{names[i]} and {names[j]} differ in only {front} cells from the front and {side} from the side");
            }
        Assert.Empty(alike);
    }

    private static (bool[] Front, bool[] Side) Outline(BodyMesh body)
    {
        var front = new bool[Columns * Rows];
        var side = new bool[Columns * Rows];
        foreach (var piece in body.Pieces)
        {
            var host = body.Skeleton.Bind(BodySkeleton.IndexOf(piece.Joint));
            var p = piece.Mesh.Positions.Select(v => Vector3.Transform(v, host)).ToArray();
            var indices = piece.Mesh.Indices;
            for (int t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (p[indices[t]], p[indices[t + 1]], p[indices[t + 2]]);
                Fill(front, new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y));
                Fill(side, new(a.Z, a.Y), new(b.Z, b.Y), new(c.Z, c.Y));
            }
        }
        return (front, side);
    }

    /// <summary>Marks the cells whose centres a projected triangle covers; across is centred on the figure, up starts at its feet.</summary>
    private static void Fill(bool[] grid, Vector2 a, Vector2 b, Vector2 c)
    {
        static Vector2 Cells(Vector2 p) => new(p.X / Cell + Columns / 2f, p.Y / Cell);
        (a, b, c) = (Cells(a), Cells(b), Cells(c));
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(Columns - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(Rows - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var q = new Vector2(x + 0.5f, y + 0.5f);
                float u = Cross(b - q, c - q) / area, v = Cross(c - q, a - q) / area;
                if (u >= 0f && v >= 0f && u + v <= 1f) grid[y * Columns + x] = true;
            }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);
}
