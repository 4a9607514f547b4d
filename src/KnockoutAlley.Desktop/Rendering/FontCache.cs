using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The UI typeface rasterised once per pixel size, with Latin, Greek and Cyrillic letters. Small sizes
/// are kept exact; larger ones share a raster every 8 pixels up to 128, above which text is scaled, so a
/// growing title does not load a font every frame or build a huge atlas. Falls back to raylib's built-in
/// font when no TrueType file is found.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "C:/Windows/Fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),   // ASCII
        (0xA0, 0xFF),   // Latin-1
        (0x100, 0x17F), // Latin Extended-A
        (0x370, 0x3FF), // Greek
        (0x400, 0x4FF), // Cyrillic
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AC, 0x20AC), // euro
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2195), // arrows
    ];

    // Small text gets its own raster for crisp letters; larger text shares a few rasters and is scaled,
    // since every raster holds the whole character set and costs megabytes.
    private const int ExactUpTo = 24;
    private static readonly int[] SharedRasters = [32, 48, 64, 96];

    private readonly Dictionary<int, Rl.Font> _fonts = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private readonly string? _path;

    private readonly Log _log;

    public FontCache(Log log)
    {
        _log = log;
        _path = Array.Find(Candidates, File.Exists);
        if (_path == null) log.Warning("No TrueType font found; the UI uses raylib's built-in font.");
    }

    public Rl.Font Get(float pixelSize)
    {
        int size = RasterSize(pixelSize);
        if (_fonts.TryGetValue(size, out var font)) return font;
        font = Raylib.GetFontDefault();
        if (_path != null)
        {
            var loaded = Raylib.LoadFontEx(_path, size, _codepoints, _codepoints.Length);
            if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, Rl.TextureFilter.Bilinear);
                font = loaded;
            }
        }
        _fonts[size] = font;
        _log.Debug($"Font raster of {size} px made ({_fonts.Count} in use).");
        return font;
    }

    /// <summary>The rasters' atlases, and the glyph images raylib keeps beside them.</summary>
    public unsafe (int Count, long AtlasBytes, long GlyphBytes) MemoryInUse()
    {
        long atlas = 0, glyphs = 0;
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in _fonts.Values)
        {
            if (font.Texture.Id == builtIn.Texture.Id) continue;
            atlas += Raylib.GetPixelDataSize(font.Texture.Width, font.Texture.Height, font.Texture.Format);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var image = font.Glyphs[i].Image;
                if (image.Data != null) glyphs += Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            }
        }
        return (_fonts.Count, atlas, glyphs);
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in _fonts.Values)
            if (font.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(font);
        _fonts.Clear();
    }

    internal static int RasterSize(float pixelSize)
    {
        int size = Math.Max(6, (int)MathF.Round(pixelSize));
        if (size <= ExactUpTo) return size;
        foreach (int shared in SharedRasters)
            if (size <= shared) return shared;
        return SharedRasters[^1];
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }
}
