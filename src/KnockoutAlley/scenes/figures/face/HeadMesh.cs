using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Polygonises a head sculpt once: a grid of rays from its centre, evenly spaced in the head's texture
/// coordinates, each ending on the surface. The column at the back seam is doubled (u 0 and 1) and the
/// crown and chin rows each collapse to one point, so the mesh is closed; normals come from the sculpt.
/// </summary>
public static class HeadMesh
{
    public const int Columns = 44;
    public const int Rows = 32;
    /// <summary>The grid of the lighter head drawn while a fighter is small on screen.</summary>
    public const int FarColumns = 24, FarRows = 16;

    public static MeshData Build(string name, HeadSculpt sculpt, int columns = Columns, int rows = Rows)
    {
        int stride = columns + 1;
        var positions = new Vector3[stride * (rows + 1)];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row <= rows; row++)
            for (int column = 0; column <= columns; column++)
            {
                int i = row * stride + column;
                float u = column / (float)columns, v = row / (float)rows;
                // The seam column repeats the first, so both sit on exactly the same points.
                var point = sculpt.Surface(HeadUv.Direction(column == columns ? 0f : u, v));
                positions[i] = point;
                normals[i] = sculpt.Normal(point);
                uvs[i] = new Vector2(u, v);
            }

        var indices = new List<ushort>(columns * rows * 6);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                ushort a = (ushort)(row * stride + column), b = (ushort)(a + 1);
                ushort c = (ushort)(a + stride), d = (ushort)(c + 1);
                // Counter-clockwise seen from outside: u grows toward +x on the front, v downward.
                if (row != 0) indices.AddRange([a, c, b]);
                if (row != rows - 1) indices.AddRange([b, c, d]);
            }
        return new MeshData(name, positions, normals, uvs, indices.ToArray());
    }
}
