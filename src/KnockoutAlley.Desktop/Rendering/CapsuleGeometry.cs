using System.Numerics;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The unit capsule as one closed mesh: it fills the unit cube, a cylinder of radius 0.5 over the middle
/// half of its height with a rounded cap on each end. Scaling by a renderer's size gives limbs whose
/// thickness and length are the size's.
/// </summary>
internal static class CapsuleGeometry
{
    public const float Radius = 0.5f;
    public const float CapHeight = 0.25f;
    public const float CylinderHalfHeight = 0.25f;

    public static MeshData Build(int slices = 16, int ringsPerCap = 6)
    {
        // Rows run from the bottom pole to the top pole; the equator appears twice, once per cap, and the
        // band between the two copies is the cylinder.
        int rows = 2 * (ringsPerCap + 1);
        int columns = slices + 1;
        var positions = new Vector3[rows * columns];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row < rows; row++)
        {
            bool top = row > ringsPerCap;
            int ring = top ? row - (ringsPerCap + 1) : row;
            float latitude = top
                ? ring / (float)ringsPerCap * MathF.PI / 2f
                : (ring / (float)ringsPerCap - 1f) * MathF.PI / 2f;
            float centreY = top ? CylinderHalfHeight : -CylinderHalfHeight;
            float ringRadius = MathF.Cos(latitude) * Radius;
            float y = centreY + MathF.Sin(latitude) * CapHeight;
            for (int column = 0; column < columns; column++)
            {
                float angle = column / (float)slices * MathF.Tau;
                float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
                int i = row * columns + column;
                positions[i] = new Vector3(sin * ringRadius, y, cos * ringRadius);
                // Gradient of the flattened cap's ellipsoid, so shading follows the true surface.
                normals[i] = Vector3.Normalize(new Vector3(
                    sin * MathF.Cos(latitude) / Radius,
                    MathF.Sin(latitude) / CapHeight,
                    cos * MathF.Cos(latitude) / Radius));
                uvs[i] = new Vector2(column / (float)slices, 0.5f - y);
            }
        }

        var indices = new ushort[(rows - 1) * slices * 6];
        int k = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < slices; column++)
            {
                var a = (ushort)(row * columns + column);
                var b = (ushort)(a + 1);
                var d = (ushort)(a + columns);
                var c = (ushort)(d + 1);
                indices[k++] = a; indices[k++] = b; indices[k++] = c;
                indices[k++] = a; indices[k++] = c; indices[k++] = d;
            }
        }
        return new MeshData("Capsule", positions, normals, uvs, indices);
    }
}
