using System.Numerics;
using System.Text;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Draws the game's UI with raylib's 2D batch, in window pixels with the origin at the top-left. Fills,
/// smooth images and small text come from one atlas, so only larger text, which is drawn from its font
/// raster, starts a new batch between them.
/// </summary>
internal sealed unsafe class RaylibUiPainter : IUiPainter, IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly UiAtlas _atlas = new();
    private readonly AtlasFonts _atlasFonts;
    private byte[] _utf8 = new byte[256];

    public RaylibUiPainter(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
        _atlasFonts = new AtlasFonts(_atlas, fonts.TypefacePath);
    }

    public void FillRect(ScreenRect rect, Color color)
        => Raylib.DrawTexturePro(_atlas.Texture, _atlas.White, rect.ToRaylib(), Vector2.Zero, 0f, color.ToRaylib());

    public void DrawTexture(Texture2D texture, ScreenRect source, ScreenRect destination, Color tint)
    {
        if (_atlas.TryGet(texture, out var area) || (_atlas.TryMakeRoom(_textures.Frame) && _atlas.TryGet(texture, out area)))
        {
            var part = new Rl.Rectangle(area.X + source.X * area.Width, area.Y + source.Y * area.Height, source.Width * area.Width, source.Height * area.Height);
            Raylib.DrawTexturePro(_atlas.Texture, part, destination.ToRaylib(), Vector2.Zero, 0f, tint.ToRaylib());
            return;
        }
        var gpu = _textures.Get(texture);
        var pixels = new Rl.Rectangle(source.X * gpu.Width, source.Y * gpu.Height, source.Width * gpu.Width, source.Height * gpu.Height);
        Raylib.DrawTexturePro(gpu, pixels, destination.ToRaylib(), Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void DrawRadial(Texture2D? texture, ScreenRect destination, float fillAmount, float startDegrees, bool clockwise, Color tint)
        => RadialFan.Draw(_textures.Get(texture), destination, fillAmount, startDegrees, clockwise, tint.ToRaylib());

    public void DrawText(string text, Vector2 topLeft, float pixelSize, Color color)
    {
        if (text.Length == 0 || pixelSize <= 0f) return;
        var font = FontFor(pixelSize, text, drawing: true);
        fixed (byte* utf8 = Encode(text))
            Raylib.DrawTextEx(font, (sbyte*)utf8, topLeft, pixelSize, 0f, color.ToRaylib());
    }

    public Vector2 MeasureText(string text, float pixelSize)
    {
        if (text.Length == 0 || pixelSize <= 0f) return Vector2.Zero;
        var font = FontFor(pixelSize, text, drawing: false);
        fixed (byte* utf8 = Encode(text))
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, pixelSize, 0f);
    }

    /// <summary>Small text from the atlas, the rest from its own raster; both have the same metrics.</summary>
    private Rl.Font FontFor(float pixelSize, string text, bool drawing)
    {
        if (_atlasFonts.TryGet(pixelSize, text, drawing, out var font)) return font;
        if (drawing && _atlas.TryMakeRoom(_textures.Frame) && _atlasFonts.TryGet(pixelSize, text, drawing, out font)) return font;
        return _fonts.Get(pixelSize, text);
    }

    /// <summary>The atlas's texture memory, for the benchmark's memory split.</summary>
    public long AtlasBytes => _atlas.GpuBytes;

    /// <summary>The glyph images and metrics the atlas's letters are made from.</summary>
    public long AtlasGlyphBytes => _atlasFonts.GlyphBytes();

    public void Dispose()
    {
        _atlasFonts.Dispose();
        _atlas.Dispose();
    }

    /// <summary>The text as zero-terminated UTF-8 in a reused buffer, so drawing text each frame allocates nothing.</summary>
    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }
}
