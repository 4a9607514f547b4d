
/*
 * Paints brick, asphalt and stripe textures from colours and a seed, so the same arguments give
 * the same picture. Noise hashes whole grid cells and Smooth blends four of them into soft shapes.
 * ArenaTextures paints with Noise too, so a change to the hash alters its surfaces as well.
 */
namespace KnockoutAlley.Scenes.Props;

/// <summary>Surface textures painted in code: no image files ship with the game.</summary>
public static class ProceduralTextures
{
    /// <summary>Cheap repeatable value noise in [0, 1).</summary>
    public static float Noise(int x, int y, int seed)
    {
        // Relies on unchecked integer arithmetic: large products wrap round, and a negative sum
        // becomes a large unsigned value.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        // Keeps the low 16 bits, so the largest result is 65535 / 65536, just under 1.
        return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
    }

    public static Texture2D Bricks(Color brick, Color mortar, int seed = 1)
    {
        var texture = new Texture2D("Bricks", 128, 128);
        const int rows = 8, columns = 4;
        texture.Paint((u, v) =>
        {
            int row = (int)(v * rows);
            // Odd rows move half a brick: u = 0.25 gives 1.0 in row 0, a joint, but 1.5 in row 1,
            // the middle of a brick.
            float shifted = u * columns + (row % 2 == 0 ? 0f : 0.5f);
            int column = (int)shifted;
            float bu = shifted - column, bv = v * rows - row;
            if (bu < 0.05f || bv < 0.1f) return mortar;
            float shade = 0.8f + 0.35f * Noise(column, row, seed) + 0.08f * Noise((int)(u * 128), (int)(v * 128), seed + 7);
            return brick * shade;
        });
        return texture;
    }

    public static Texture2D Asphalt(Color baseColor, Color puddle, int seed = 2)
    {
        var texture = new Texture2D("Asphalt", 128, 128);
        texture.Paint((u, v) =>
        {
            float grain = Noise((int)(u * 128), (int)(v * 128), seed);
            float blob = Smooth(u * 4, v * 4, seed);
            var ground = baseColor * (0.85f + 0.3f * grain);
            // The blend starts from 0 at the threshold and stays below 0.9, so puddles have soft
            // edges.
            return blob > 0.7f ? Color.Lerp(ground, puddle, (blob - 0.7f) * 3f) : ground;
        });
        return texture;
    }

    public static Texture2D Stripes(string name, Color a, Color b, int count)
    {
        var texture = new Texture2D(name, 64, 64);
        texture.Paint((u, _) => (int)(u * count) % 2 == 0 ? a : b);
        return texture;
    }

    /// <summary>Bilinear value noise for soft blobs (puddles, stains).</summary>
    private static float Smooth(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // The mask wraps the grid every four cells. Asphalt samples four cells across, so its
        // right edge blends back into cell 0 and the tiles meet.
        float a = Noise(x0 & 3, y0 & 3, seed), b = Noise((x0 + 1) & 3, y0 & 3, seed);
        float c = Noise(x0 & 3, (y0 + 1) & 3, seed), d = Noise((x0 + 1) & 3, (y0 + 1) & 3, seed);
        float top = a + (b - a) * fx, bottom = c + (d - c) * fx;
        return top + (bottom - top) * fy;
    }
}
