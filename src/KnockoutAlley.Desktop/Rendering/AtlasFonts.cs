using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Small text drawn from the UI atlas, so a HUD's labels share a batch with its fills and images instead
/// of switching to a font raster for each. Each small pixel size has the typeface's glyphs as the font
/// cache's raster would (the same metrics, so text measures alike), and a letter goes into the atlas the
/// first time some text draws it. Text the atlas has no room for is left to the font cache.
/// </summary>
internal sealed unsafe class AtlasFonts : IDisposable
{
    private const int Fallback = '?';

    private readonly UiAtlas _atlas;
    private readonly string? _path;
    private readonly Dictionary<int, Glyphs> _sizes = new();

    public AtlasFonts(UiAtlas atlas, string? typefacePath)
    {
        _atlas = atlas;
        _path = typefacePath;
    }

    /// <summary>
    /// The atlas's font for text of this size; when <paramref name="drawing"/>, with every letter of the
    /// text in the atlas. False for sizes the font cache scales from a shared raster, without a TrueType
    /// file, or when the atlas is full.
    /// </summary>
    public bool TryGet(float pixelSize, string text, bool drawing, out Rl.Font font)
    {
        font = default;
        int size = FontCache.RasterSize(pixelSize);
        if (_path == null || size > FontCache.ExactUpTo) return false;
        bool otherScripts = FontCache.UsesOtherScripts(text);
        if (!_sizes.TryGetValue(size, out var glyphs) || (otherScripts && !glyphs.AllScripts))
        {
            var made = Glyphs.Load(_path, size, otherScripts, glyphs);
            if (made == null) return false;
            glyphs?.Dispose();
            _sizes[size] = glyphs = made;
        }
        if (drawing && !glyphs.Place(text, _atlas)) return false;
        // raylib measures nothing with a font that has no texture.
        font = glyphs.Font(_atlas.Texture);
        return true;
    }

    /// <summary>The glyph images and metrics kept beside the atlas, in bytes.</summary>
    public long GlyphBytes()
    {
        long bytes = 0;
        foreach (var glyphs in _sizes.Values) bytes += glyphs.Bytes;
        return bytes;
    }

    public void Dispose()
    {
        foreach (var glyphs in _sizes.Values) glyphs.Dispose();
        _sizes.Clear();
    }

    /// <summary>One size's glyphs (images, metrics) and where each placed letter is in the atlas.</summary>
    private sealed class Glyphs : IDisposable
    {
        private readonly int _size;
        private readonly int _count;
        private Rl.GlyphInfo* _infos;
        private Rl.Rectangle* _recs;
        private readonly bool[] _placed;
        private readonly Dictionary<int, int> _index;
        private readonly int _fallback;
        private int _generation;

        private Glyphs(int size, bool allScripts, Rl.GlyphInfo* infos, int count)
        {
            _size = size;
            AllScripts = allScripts;
            _infos = infos;
            _count = count;
            _placed = new bool[count];
            _index = new Dictionary<int, int>(count);
            // Sized as the font's own raster records them, so measuring needs no placing.
            _recs = (Rl.Rectangle*)NativeMemory.AllocZeroed((nuint)(count * sizeof(Rl.Rectangle)));
            for (int i = 0; i < count; i++)
            {
                _index.TryAdd(infos[i].Value, i);
                _recs[i] = new Rl.Rectangle(0, 0, infos[i].Image.Width, infos[i].Image.Height);
            }
            _fallback = _index.GetValueOrDefault(Fallback);
        }

        public bool AllScripts { get; }

        public long Bytes
        {
            get
            {
                long bytes = (long)_count * (sizeof(Rl.GlyphInfo) + sizeof(Rl.Rectangle));
                for (int i = 0; i < _count; i++) bytes += (long)_infos[i].Image.Width * _infos[i].Image.Height;
                return bytes;
            }
        }

        /// <summary>The typeface's glyphs at this size, keeping the atlas places a previous set had for the same letters.</summary>
        public static Glyphs? Load(string path, int size, bool allScripts, Glyphs? previous)
        {
            var codepoints = allScripts ? FontCache.AllScriptCodepoints : FontCache.LatinCodepoints;
            int dataSize = 0;
            byte* data = Raylib.LoadFileData(path, ref dataSize);
            if (data == null) return null;
            Rl.GlyphInfo* infos;
            fixed (int* wanted = codepoints)
                infos = Raylib.LoadFontData(data, dataSize, size, wanted, codepoints.Length, Rl.FontType.Default);
            Raylib.UnloadFileData(data);
            if (infos == null) return null;
            var glyphs = new Glyphs(size, allScripts, infos, codepoints.Length);
            if (previous != null)
            {
                glyphs._generation = previous._generation;
                for (int i = 0; i < previous._count; i++)
                    if (previous._placed[i] && glyphs._index.TryGetValue(previous._infos[i].Value, out int at))
                    {
                        glyphs._recs[at] = previous._recs[i];
                        glyphs._placed[at] = true;
                    }
            }
            return glyphs;
        }

        /// <summary>Puts every letter the text draws into the atlas; false when one does not fit.</summary>
        public bool Place(string text, UiAtlas atlas)
        {
            if (_generation != atlas.Generation)
            {
                Array.Clear(_placed);
                _generation = atlas.Generation;
            }
            foreach (var rune in text.EnumerateRunes())
            {
                int codepoint = rune.Value;
                // Drawing passes over these without a glyph.
                if (codepoint is ' ' or '\t' or '\n') continue;
                int i = _index.TryGetValue(codepoint, out int at) ? at : _fallback;
                if (_placed[i]) continue;
                var image = _infos[i].Image;
                if (image.Width > 0 && image.Height > 0)
                {
                    if (image.Format != Rl.PixelFormat.UncompressedGrayscale) return false;
                    if (!atlas.TryPlaceGlyph((byte*)image.Data, image.Width, image.Height, out var area)) return false;
                    _recs[i] = area;
                }
                _placed[i] = true;
            }
            return true;
        }

        public Rl.Font Font(Rl.Texture2D texture) => new()
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = UiAtlas.GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _infos,
        };

        public void Dispose()
        {
            if (_infos != null) Raylib.UnloadFontData(_infos, _count);
            NativeMemory.Free(_recs);
            _infos = null;
            _recs = null;
        }
    }
}
