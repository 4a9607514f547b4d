using System.Numerics;
using Rl = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// A pie-shaped part of a rectangle (a radial fill): triangles from the centre out to the rectangle's
/// edge, textured so the visible part of the image stays where it is at full fill.
/// </summary>
internal static class RadialFan
{
    private const float StepDegrees = 10f;

    public static void Draw(Rl.Texture2D texture, ScreenRect rect, float fillAmount, float startDegrees, bool clockwise, Rl.Color tint)
    {
        float sweep = Math.Clamp(fillAmount, 0f, 1f) * 360f;
        if (sweep <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        float direction = clockwise ? 1f : -1f;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // Sweep distances at which a ray meets a corner; the fan needs a vertex there to keep the corner.
        float corner = MathF.Atan2(rect.Width, rect.Height) * GameMath.Rad2Deg;
        Span<float> corners = [corner, 180f - corner, 180f + corner, 360f - corner];
        for (int i = 0; i < corners.Length; i++) corners[i] = GameMath.Repeat((corners[i] - startDegrees) * direction, 360f);

        Rlgl.CheckRenderBatchLimit((int)(sweep / StepDegrees + 6) * 3);
        // Begin opens a new draw with the default white texture when the mode changes from the batch's
        // quads, so the texture is bound after it.
        Rlgl.Begin(Rl.DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        float done = 0f;
        var previous = EdgePoint(rect, centre, startDegrees);
        while (done < sweep)
        {
            float next = MathF.Min(sweep, (MathF.Floor(done / StepDegrees) + 1f) * StepDegrees);
            foreach (var c in corners)
                if (c > done + 0.001f && c < next) next = c;
            var point = EdgePoint(rect, centre, startDegrees + next * direction);
            Triangle(rect, centre, previous, point);
            previous = point;
            done = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(ScreenRect rect, Vector2 centre, float degrees)
    {
        float radians = degrees * GameMath.Deg2Rad;
        var ray = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        float halfWidth = rect.Width / 2f, halfHeight = rect.Height / 2f;
        float tx = MathF.Abs(ray.X) > 1e-6f ? halfWidth / MathF.Abs(ray.X) : float.MaxValue;
        float ty = MathF.Abs(ray.Y) > 1e-6f ? halfHeight / MathF.Abs(ray.Y) : float.MaxValue;
        return centre + ray * MathF.Min(tx, ty);
    }

    private static void Triangle(ScreenRect rect, Vector2 a, Vector2 b, Vector2 c)
    {
        // raylib culls 2D triangles that are clockwise on screen.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Vertex(rect, a);
        Vertex(rect, b);
        Vertex(rect, c);
    }

    private static void Vertex(ScreenRect rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
