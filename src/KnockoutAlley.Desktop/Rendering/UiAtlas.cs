using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The UI's smooth images, the letters of its small text and a white block for plain fills in one
/// texture, so a HUD of many small images and labels draws in a few batches instead of one per texture
/// switch (a software rasteriser pays for each). Every image's padding repeats its opposite edges, as
/// its own texture's repeat wrap would, and the atlas is mipmapped and filtered as the images' own
/// textures are, so it looks the same; a letter sits in clear white, as in its font's own raster.
/// Images too large for it, or with hard pixel edges, are drawn from their own textures. Once full, it
/// may start afresh (see <see cref="TryMakeRoom"/>), so the next scene's UI gets its room.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    // Room for a fight HUD's images and letters; a page with more or larger ones draws the rest from their
    // own textures. Twice the side would take the training board too but costs 4 MB more, which the
    // menu's memory cannot spare.
    private const int Size = 512;
    private const int MaxSide = 512;
    // Four pixels keep bilinear sampling and the first two mipmap levels of an image to itself.
    private const int Padding = 4;
    private const int WhiteSide = 8;
    // Starting afresh uploads everything on screen again; a screen with more than fits would do it every
    // frame, so at most this often.
    private const int FramesBetweenFreshStarts = 300;

    /// <summary>
    /// A font draws each letter with this much of its raster around it; a letter gets that and as much
    /// again clear, so no sample of it reaches a neighbour.
    /// </summary>
    public const int GlyphPadding = 4;

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private AtlasPacker _packer = new(Size, Padding, Padding);
    private Rl.Texture2D _gpu;
    private Rl.Rectangle _white;
    private bool _mipmapsStale;
    private bool _full;
    private long _freshStartFrame = -FramesBetweenFreshStarts;

    /// <summary>The atlas texture, made on first use.</summary>
    public Rl.Texture2D Texture
    {
        get
        {
            if (_gpu.Id == 0) Create();
            if (_mipmapsStale)
            {
                Raylib.GenTextureMipmaps(ref _gpu);
                _mipmapsStale = false;
            }
            return _gpu;
        }
    }

    /// <summary>A white area for plain fills, in atlas pixels.</summary>
    public Rl.Rectangle White
    {
        get
        {
            if (_gpu.Id == 0) Create();
            return _white;
        }
    }

    /// <summary>Counts the fresh starts; a letter placed in an earlier one is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Where the image is in the atlas (in atlas pixels), putting it there on first use or after it changed.</summary>
    public bool TryGet(Texture2D texture, out Rl.Rectangle area)
    {
        area = default;
        if (!texture.Smooth) return false;
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (!entry.Placed) return false;
            if (entry.Version != texture.Version)
            {
                Upload(texture, entry.X, entry.Y);
                _entries[texture] = entry with { Version = texture.Version };
            }
        }
        else
        {
            if (_gpu.Id == 0) Create();
            if (texture.Width > MaxSide || texture.Height > MaxSide)
            {
                _entries[texture] = default;
                return false;
            }
            // Not remembered as refused: after a fresh start it may fit.
            if (!Place(texture.Width, texture.Height, out int x, out int y)) return false;
            entry = new Entry(true, x, y, texture.Version);
            _entries[texture] = entry;
            Upload(texture, entry.X, entry.Y);
        }
        area = new Rl.Rectangle(entry.X, entry.Y, texture.Width, texture.Height);
        return true;
    }

    /// <summary>
    /// Puts a letter's coverage (one byte a pixel, rows from the top) in the atlas as white with that
    /// alpha, the clear border around it white too, as a font's own raster holds it.
    /// </summary>
    public bool TryPlaceGlyph(byte* coverage, int width, int height, out Rl.Rectangle area)
    {
        area = default;
        if (width <= 0 || height <= 0) return false;
        if (_gpu.Id == 0) Create();
        int margin = 2 * GlyphPadding - Padding, side = margin + Padding;
        if (!Place(width + 2 * margin, height + 2 * margin, out int x, out int y)) return false;
        int cellWidth = width + 2 * side, cellHeight = height + 2 * side;
        var cell = new byte[cellWidth * cellHeight * 4];
        for (int i = 0; i < cell.Length; i += 4) cell[i] = cell[i + 1] = cell[i + 2] = 255;
        for (int row = 0; row < height; row++)
            for (int column = 0; column < width; column++)
                cell[((row + side) * cellWidth + column + side) * 4 + 3] = coverage[row * width + column];
        Write(cell, x - Padding, y - Padding, cellWidth, cellHeight);
        area = new Rl.Rectangle(x + margin, y + margin, width, height);
        return true;
    }

    /// <summary>
    /// Once something found no room, empties the atlas (what is still drawn is placed again as it is
    /// drawn), unless it started afresh less than a few seconds ago. True when it did.
    /// </summary>
    public bool TryMakeRoom(long frame)
    {
        if (!_full || frame - _freshStartFrame < FramesBetweenFreshStarts) return false;
        _freshStartFrame = frame;
        _full = false;
        _entries.Clear();
        _packer = new AtlasPacker(Size, Padding, Padding);
        Generation++;
        PlaceWhite();
        return true;
    }

    public long GpuBytes => _gpu.Id == 0 ? 0 : (long)Size * Size * 4 * 4 / 3;

    public void Dispose()
    {
        if (_gpu.Id != 0) Raylib.UnloadTexture(_gpu);
        _gpu = default;
        _entries.Clear();
    }

    private bool Place(int width, int height, out int x, out int y)
    {
        if (_packer.TryPlace(width, height, out x, out y)) return true;
        _full = true;
        return false;
    }

    private void Create()
    {
        // Cleared outside the managed heap, which would otherwise keep the megabytes committed.
        byte* blank = (byte*)NativeMemory.AllocZeroed((nuint)(Size * Size * 4));
        try
        {
            _gpu = new Rl.Texture2D { Id = Rl.Rlgl.LoadTexture(blank, Size, Size, Rl.PixelFormat.UncompressedR8G8B8A8, 1), Width = Size, Height = Size, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        }
        finally
        {
            NativeMemory.Free(blank);
        }
        Raylib.GenTextureMipmaps(ref _gpu);
        Raylib.SetTextureFilter(_gpu, Rl.TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_gpu, Rl.TextureWrap.Clamp);
        PlaceWhite();
    }

    private void PlaceWhite()
    {
        if (!_packer.TryPlace(WhiteSide, WhiteSide, out int x, out int y)) throw new InvalidOperationException("The UI atlas has no room for its white block.");
        var white = new byte[(WhiteSide + 2 * Padding) * (WhiteSide + 2 * Padding) * 4];
        Array.Fill(white, (byte)255);
        Write(white, x - Padding, y - Padding, WhiteSide + 2 * Padding, WhiteSide + 2 * Padding);
        // Its middle, far from any edge, so even a tiny fill samples white alone.
        _white = new Rl.Rectangle(x + WhiteSide / 2 - 1, y + WhiteSide / 2 - 1, 2, 2);
    }

    /// <summary>The image with its padding taken from the opposite edges, as a repeating texture samples it.</summary>
    private void Upload(Texture2D texture, int x, int y)
    {
        int w = texture.Width, h = texture.Height, paddedWidth = w + 2 * Padding, paddedHeight = h + 2 * Padding;
        var padded = new byte[paddedWidth * paddedHeight * 4];
        var source = texture.Pixels;
        for (int row = 0; row < paddedHeight; row++)
        {
            int sourceRow = Wrap(row - Padding, h);
            for (int column = 0; column < paddedWidth; column++)
            {
                int from = (sourceRow * w + Wrap(column - Padding, w)) * 4, to = (row * paddedWidth + column) * 4;
                padded[to] = source[from];
                padded[to + 1] = source[from + 1];
                padded[to + 2] = source[from + 2];
                padded[to + 3] = source[from + 3];
            }
        }
        Write(padded, x - Padding, y - Padding, paddedWidth, paddedHeight);
        TextureCache.ParkLater(texture);
    }

    private void Write(byte[] pixels, int x, int y, int width, int height)
    {
        // Quads already queued this frame sample the atlas as it was.
        Rl.Rlgl.DrawRenderBatchActive();
        fixed (byte* data = pixels)
            Raylib.UpdateTextureRec(_gpu, new Rl.Rectangle(x, y, width, height), data);
        _mipmapsStale = true;
    }

    private static int Wrap(int value, int length) => ((value % length) + length) % length;

    private readonly record struct Entry(bool Placed, int X, int Y, int Version);
}
