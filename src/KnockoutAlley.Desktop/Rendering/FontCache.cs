using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The UI typeface rasterised once per pixel size, with Latin letters, and Greek and Cyrillic ones once
/// some text needs them. Small sizes are kept exact; larger ones share a few rasters, above which text is
/// scaled, so a growing title does not load a font every frame or build a huge atlas. Falls back to
/// raylib's built-in font when no TrueType file is found.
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

    private static readonly (int First, int Last)[] LatinRanges =
    [
        (0x20, 0x7E),   // ASCII
        (0xA0, 0xFF),   // Latin-1
        (0x100, 0x17F), // Latin Extended-A
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AC, 0x20AC), // euro
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2195), // arrows
    ];

    private const int OtherScriptsFirst = 0x370;
    private const int OtherScriptsLast = 0x4FF;
    private static readonly (int First, int Last)[] OtherScripts =
    [
        (0x370, 0x3FF), // Greek
        (0x400, 0x4FF), // Cyrillic
    ];

    // Small text gets its own raster for crisp letters; larger text shares a few rasters and is scaled,
    // since every raster costs megabytes (the Latin letters at 52 px fill a 1024-pixel square atlas, at
    // 64 px twice that). A raster holds the Latin letters until some text of its size needs Greek or
    // Cyrillic; then it is made again with those too.
    internal const int ExactUpTo = 24;
    private static readonly int[] SharedRasters = [32, 52];

    private readonly Dictionary<int, Raster> _fonts = new();
    internal static readonly int[] LatinCodepoints = BuildCodepoints(LatinRanges);
    internal static readonly int[] AllScriptCodepoints = BuildCodepoints([.. LatinRanges, .. OtherScripts]);
    private readonly string? _path;

    private readonly Log _log;

    public FontCache(Log log)
    {
        _log = log;
        _path = Array.Find(Candidates, File.Exists);
        if (_path == null) log.Warning("No TrueType font found; the UI uses raylib's built-in font.");
    }

    /// <summary>The typeface's file, or null when text is drawn in raylib's built-in font.</summary>
    public string? TypefacePath => _path;

    /// <summary>The raster for text of this size, with every letter the text uses.</summary>
    public Rl.Font Get(float pixelSize, string text)
    {
        int size = RasterSize(pixelSize);
        bool otherScripts = UsesOtherScripts(text);
        if (_fonts.TryGetValue(size, out var raster))
        {
            if (raster.AllScripts || !otherScripts) return raster.Font;
            // Text already queued this frame may still sample the old atlas.
            Rl.Rlgl.DrawRenderBatchActive();
            Unload(raster.Font);
        }
        var font = Load(size, otherScripts ? AllScriptCodepoints : LatinCodepoints);
        _fonts[size] = new Raster(font, otherScripts);
        _log.Debug($"Font raster of {size} px made{(otherScripts ? " with Greek and Cyrillic" : "")} ({_fonts.Count} in use).");
        return font;
    }

    private Rl.Font Load(int size, int[] codepoints)
    {
        if (_path == null) return Raylib.GetFontDefault();
        var loaded = Raylib.LoadFontEx(_path, size, codepoints, codepoints.Length);
        if (loaded.Texture.Id == 0 || loaded.GlyphCount == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(loaded.Texture, Rl.TextureFilter.Bilinear);
        DropGlyphImages(loaded);
        return loaded;
    }

    internal static bool UsesOtherScripts(string text)
    {
        foreach (char c in text)
            if (c >= OtherScriptsFirst && c <= OtherScriptsLast) return true;
        return false;
    }

    private static void Unload(Rl.Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    /// <summary>The rasters' atlases, and the glyph images raylib keeps beside them.</summary>
    public unsafe (int Count, long AtlasBytes, long GlyphBytes) MemoryInUse()
    {
        long atlas = 0, glyphs = 0;
        var builtIn = Raylib.GetFontDefault();
        foreach (var (font, _) in _fonts.Values)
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
        foreach (var (font, _) in _fonts.Values) Unload(font);
        _fonts.Clear();
    }

    /// <summary>
    /// raylib keeps every glyph's own image beside the atlas; drawing and measuring read only the atlas
    /// and the glyph metrics, so the images are freed (megabytes per raster).
    /// </summary>
    private static unsafe void DropGlyphImages(Rl.Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    internal static int RasterSize(float pixelSize)
    {
        int size = Math.Max(6, (int)MathF.Round(pixelSize));
        if (size <= ExactUpTo) return size;
        foreach (int shared in SharedRasters)
            if (size <= shared) return shared;
        return SharedRasters[^1];
    }

    private static int[] BuildCodepoints((int First, int Last)[] ranges)
    {
        var list = new List<int>();
        foreach (var (first, last) in ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }

    private readonly record struct Raster(Rl.Font Font, bool AllScripts);
}
