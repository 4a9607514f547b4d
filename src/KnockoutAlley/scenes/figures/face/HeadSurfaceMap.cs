/*
 * Samples a head sculpt once, in the constructor, then answers point and normal lookups by
 * bilinear interpolation between the four nearest samples. Both steps take directions from HeadUv,
 * so a grid sample and a later lookup at the same coordinate lie on the same ray from
 * HeadSculpt.Centre. The arrays are not written after construction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// The sculpt's surface point and normal under every texture coordinate, found on a coarse grid of rays
/// and interpolated between them, so painting a face costs no ray search per pixel.
/// </summary>
public sealed class HeadSurfaceMap
{
    private const int Cells = 128;
    /// <summary>
    /// Row-major, 129 samples a side: 128 cells need a closing row and column.
    /// </summary>
    private readonly float[] _reach = new float[(Cells + 1) * (Cells + 1)];
    private readonly Vector3[] _normals = new Vector3[(Cells + 1) * (Cells + 1)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public HeadSurfaceMap(HeadSculpt sculpt)
    {
        for (int row = 0; row <= Cells; row++)
            for (int column = 0; column <= Cells; column++)
            {
                int i = row * (Cells + 1) + column;
                // The last column reuses u = 0, so both edges of the seam hold identical samples.
                var direction = HeadUv.Direction(column == Cells ? 0f : column / (float)Cells, row / (float)Cells);
                var point = sculpt.Surface(direction);
                _reach[i] = Vector3.Distance(point, HeadSculpt.Centre);
                _normals[i] = sculpt.Normal(point);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (Vector3 Point, Vector3 Normal) At(float u, float v)
    {
        float x = GameMath.Clamp01(u) * Cells, y = GameMath.Clamp01(v) * Cells;
        // At u = 1, x is 128; capping column at 127 makes fx 1 and keeps i + 1 inside the row.
        int column = Math.Min((int)x, Cells - 1), row = Math.Min((int)y, Cells - 1);
        float fx = x - column, fy = y - row;
        int i = row * (Cells + 1) + column;
        int below = i + Cells + 1;
        float reach = Mix(Mix(_reach[i], _reach[i + 1], fx), Mix(_reach[below], _reach[below + 1], fx), fy);
        var normal = Vector3.Lerp(Vector3.Lerp(_normals[i], _normals[i + 1], fx), Vector3.Lerp(_normals[below], _normals[below + 1], fx), fy);
        // Only the distance is interpolated, along the exact ray; blended normals come out shorter
        // than one, hence Normalize.
        return (HeadSculpt.Centre + HeadUv.Direction(u, v) * reach, Vector3.Normalize(normal));
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
