using System.Numerics;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>Translations between the runtime's value types and raylib's.</summary>
internal static class RaylibConvert
{
    public static Rl.Color ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// System.Numerics matrices act on row vectors (v * M); raylib's act on column vectors, so the same
    /// transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Rl.Rectangle ToRaylib(this ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static Vector3 Rgb(this Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
