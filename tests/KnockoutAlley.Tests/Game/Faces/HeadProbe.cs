using System.Numerics;

namespace KnockoutAlley.Tests.Game.Faces;

/// <summary>Questions asked of a head mesh made in code: where a ray meets it and what it shows there.</summary>
internal static class HeadProbe
{
    public static readonly TheoryData<string> LookNames = new() { "Player", "Punk", "Hooded", "Bruiser", "Kicker", "Heavy" };

    public static FighterLook Look(string name) => name switch
    {
        "Player" => FighterLook.Player,
        "Punk" => OpponentLooks.Punk,
        "Hooded" => OpponentLooks.Hooded,
        "Bruiser" => OpponentLooks.Bruiser,
        "Kicker" => OpponentLooks.Kicker,
        _ => OpponentLooks.Heavy,
    };

    /// <summary>The first triangle a ray meets, as the hit point and the mesh's own texture coordinate there.</summary>
    public static (Vector3 Point, Vector2 Uv)? Cast(MeshData mesh, Vector3 from, Vector3 direction)
    {
        float nearest = float.MaxValue;
        (Vector3, Vector2)? hit = null;
        var p = mesh.Positions;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var ab = p[b] - p[a];
            var ac = p[c] - p[a];
            var h = Vector3.Cross(direction, ac);
            float det = Vector3.Dot(ab, h);
            if (MathF.Abs(det) < 1e-12f) continue;
            var s = from - p[a];
            float u = Vector3.Dot(s, h) / det;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(direction, q) / det;
            if (v < 0f || u + v > 1f) continue;
            float t = Vector3.Dot(ac, q) / det;
            if (t <= 0f || t >= nearest) continue;
            nearest = t;
            var uv = mesh.Uvs[a] * (1f - u - v) + mesh.Uvs[b] * u + mesh.Uvs[c] * v;
            hit = (from + direction * t, uv);
        }
        return hit;
    }

    /// <summary>The texture's colour at a texture coordinate (nearest texel).</summary>
    public static Color Sample(Texture2D texture, Vector2 uv) =>
        texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));

    /// <summary>What the skull shows where a ray from outside meets it.</summary>
    public static Color Seen(FighterHead.HeadKit kit, FaceMood mood, Vector3 from, Vector3 direction)
    {
        var hit = Cast(kit.Skull, from, Vector3.Normalize(direction));
        Assert.True(hit.HasValue, $"a ray from {from} along {direction} misses the head");
        return Sample(kit.Faces[(int)mood], hit.Value.Uv);
    }

    public static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    public static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
