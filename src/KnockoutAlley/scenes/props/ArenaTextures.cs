using static KnockoutAlley.Scenes.Props.ProceduralTextures;

namespace KnockoutAlley.Scenes.Props;

/// <summary>
/// Painted surfaces of the docks, the gym and the rooftop. Wall textures are painted "upright": a box
/// face turned toward the camera shows its image rotated half a turn, so those painters flip both axes
/// and u, v here read left to right and top to bottom as the player sees them.
/// </summary>
public static class ArenaTextures
{
    /// <summary>Corrugated container steel: ridges across u, rust creeping up from the bottom.</summary>
    public static Texture2D Corrugated(Color paint, Color rust, int seed = 3)
    {
        var texture = new Texture2D("Corrugated", 64, 64);
        PaintUpright(texture, (u, v) =>
        {
            float ridge = MathF.Abs(MathF.Sin(u * MathF.PI * 8f));
            var steel = paint * (0.72f + 0.38f * ridge);
            if (v < 0.06f || v > 0.94f) return paint * 0.55f;
            float creep = v - 0.78f - 0.14f * Noise((int)(u * 8), 0, seed);
            return creep > 0f ? Color.Lerp(steel, rust, MathF.Min(0.7f, creep * 6f)) : steel;
        });
        return texture;
    }

    /// <summary>Floor boards along u with dark gaps and staggered butt joints.</summary>
    public static Texture2D Planks(Color wood, Color gap, int boards = 6, int seed = 4)
    {
        var texture = new Texture2D("Planks", 128, 128);
        texture.Paint((u, v) =>
        {
            int board = (int)(v * boards);
            float across = v * boards - board;
            float along = u * 2f + Noise(board, 0, seed);
            if (across < 0.08f || along % 1f < 0.015f) return gap;
            float grain = 0.06f * MathF.Sin((across + Noise((int)(u * 16), board, seed) * 0.2f) * 18f);
            return wood * (0.82f + 0.25f * Noise(board, (int)along, seed + 1) + grain);
        });
        return texture;
    }

    /// <summary>Calm water: a deep colour broken by short horizontal glints.</summary>
    public static Texture2D Water(Color deep, Color glint, int seed = 6)
    {
        var texture = new Texture2D("Water", 128, 128);
        texture.Paint((u, v) =>
        {
            int row = (int)(v * 32);
            float wave = Noise((int)(u * 10 + Noise(row, 0, seed) * 10), row, seed);
            return wave > 0.82f ? Color.Lerp(deep, glint, (wave - 0.82f) * 5f) : deep * (0.9f + 0.15f * wave);
        });
        return texture;
    }

    /// <summary>A sky from top to horizon through the given colours, with soft bands of cloud.</summary>
    public static Texture2D Sky(Color top, Color middle, Color horizon, Color cloud, int seed = 7)
    {
        var texture = new Texture2D("Sky", 64, 128);
        PaintUpright(texture, (u, v) =>
        {
            var sky = v < 0.55f ? Color.Lerp(top, middle, v / 0.55f) : Color.Lerp(middle, horizon, (v - 0.55f) / 0.4f);
            float band = MathF.Sin(v * 40f + MathF.Sin(u * 6.3f + seed) * 1.5f);
            bool cloudy = v > 0.3f && v < 0.8f && band > 0.93f;
            return cloudy ? Color.Lerp(sky, cloud, 0.5f) : sky;
        });
        return texture;
    }

    /// <summary>Ring canvas: a fine weave with soft scuffs where the fighters stand.</summary>
    public static Texture2D Canvas(Color cloth, int seed = 8)
    {
        var texture = new Texture2D("Canvas", 128, 128);
        texture.Paint((u, v) =>
        {
            bool thread = ((int)(u * 128) + (int)(v * 128)) % 2 == 0;
            float scuff = SoftNoise(u, v, 4, seed);
            return cloth * ((thread ? 0.98f : 0.93f) - MathF.Max(0f, scuff - 0.6f) * 0.35f);
        });
        return texture;
    }

    /// <summary>Poured concrete: soft blotches, fine grit and the seams of the shuttering boards.</summary>
    public static Texture2D Concrete(Color grey, int seed = 9)
    {
        var texture = new Texture2D("Concrete", 128, 128);
        texture.Paint((u, v) =>
        {
            if (v % 0.5f < 0.012f || u % 0.5f < 0.008f) return grey * 0.7f;
            float blotch = SoftNoise(u, v, 6, seed);
            float grit = Noise((int)(u * 128), (int)(v * 128), seed + 1);
            return grey * (0.78f + 0.3f * blotch + 0.08f * grit);
        });
        return texture;
    }

    /// <summary>Tar roofing strewn with pale gravel, laid in strips whose overlaps show as lighter seams.</summary>
    public static Texture2D TarGravel(Color tar, Color stone, int seed = 10)
    {
        var texture = new Texture2D("TarGravel", 128, 128);
        texture.Paint((u, v) =>
        {
            float grain = Noise((int)(u * 128), (int)(v * 128), seed);
            if (grain > 0.96f) return Color.Lerp(tar, stone, 0.6f);
            if (v % 0.5f < 0.02f) return Color.Lerp(tar, stone, 0.25f);
            float patch = SoftNoise(u, v, 4, seed + 1);
            return tar * (0.85f + 0.1f * grain + 0.25f * patch);
        });
        return texture;
    }

    /// <summary>
    /// A tower's face: a grid of windows, some lit, on a dark wall. Meant for unlit materials, where the
    /// lit panes glow through fog and dusk alike.
    /// </summary>
    public static Texture2D Windows(Color wall, Color lit, Color dark, int seed = 11)
    {
        const int columns = 4, rows = 4;
        var texture = new Texture2D("Windows", 64, 64);
        texture.Smooth = false;
        texture.Paint((u, v) =>
        {
            int column = (int)(u * columns), row = (int)(v * rows);
            float cu = u * columns - column, cv = v * rows - row;
            if (cu < 0.25f || cu > 0.8f || cv < 0.3f || cv > 0.85f) return wall;
            float chance = Noise(column, row, seed);
            return chance > 0.62f ? lit * (0.8f + 0.4f * Noise(row, column, seed + 1)) : dark;
        });
        return texture;
    }

    /// <summary>
    /// A cloth banner: a field, a trim band top and bottom, and the text in block letters. The aspect
    /// (width over height of the face it hangs on) keeps the letters square.
    /// </summary>
    public static Texture2D Banner(string text, float aspect, Color field, Color ink, Color trim)
    {
        var texture = new Texture2D("Banner", 256, 64);
        float cellV = 0.5f / BlockLetters.Height, cellU = cellV / aspect;
        float left = 0.5f - BlockLetters.Width(text) * cellU * 0.5f;
        PaintUpright(texture, (u, v) =>
        {
            if (v < 0.1f || v > 0.9f) return trim;
            int x = (int)MathF.Floor((u - left) / cellU), y = (int)MathF.Floor((v - 0.25f) / cellV);
            return BlockLetters.Filled(text, x, y) ? ink : field;
        });
        return texture;
    }

    /// <summary>Bilinear value noise on a grid of period × period cells that wraps, so tiles meet cleanly.</summary>
    private static float SoftNoise(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)x, y0 = (int)y, x1 = (x0 + 1) % period, y1 = (y0 + 1) % period;
        float fx = x - x0, fy = y - y0;
        float top = Lerp(Noise(x0, y0, seed), Noise(x1, y0, seed), fx);
        float bottom = Lerp(Noise(x0, y1, seed), Noise(x1, y1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void PaintUpright(Texture2D texture, Func<float, float, Color> shader)
        => texture.Paint((u, v) => shader(1f - u, 1f - v));
}
