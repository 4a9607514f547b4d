using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The UI's smooth images and a white block for plain fills in one texture, so a HUD of many small
/// images draws in a few batches instead of one per texture switch (a software rasteriser pays for
/// each). Every image's padding repeats its opposite edges, as its own texture's repeat wrap would,
/// and the atlas is mipmapped and filtered as the images' own textures are, so it looks the same.
/// Images too large for it, or with hard pixel edges, are drawn from their own textures.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    // Room for a fight HUD's images; a page with more or larger ones draws the rest from their own textures.
    private const int Size = 512;
    // Four pixels keep bilinear sampling and the first two mipmap levels of an image to itself.
    private const int Padding = 4;
    private const int MaxSide = 512;
    private const int WhiteSide = 8;

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly AtlasPacker _packer = new(Size, Padding, Padding);
    private Rl.Texture2D _gpu;
    private Rl.Rectangle _white;
    private bool _mipmapsStale;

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
            int x = 0, y = 0;
            bool placed = texture.Width <= MaxSide && texture.Height <= MaxSide && _packer.TryPlace(texture.Width, texture.Height, out x, out y);
            entry = placed ? new Entry(true, x, y, texture.Version) : default;
            _entries[texture] = entry;
            if (!placed) return false;
            Upload(texture, entry.X, entry.Y);
        }
        area = new Rl.Rectangle(entry.X, entry.Y, texture.Width, texture.Height);
        return true;
    }

    public long GpuBytes => _gpu.Id == 0 ? 0 : (long)Size * Size * 4 * 4 / 3;

    public void Dispose()
    {
        if (_gpu.Id != 0) Raylib.UnloadTexture(_gpu);
        _gpu = default;
        _entries.Clear();
    }

    private void Create()
    {
        var blank = new byte[Size * Size * 4];
        fixed (byte* pixels = blank)
            _gpu = new Rl.Texture2D { Id = Rl.Rlgl.LoadTexture(pixels, Size, Size, Rl.PixelFormat.UncompressedR8G8B8A8, 1), Width = Size, Height = Size, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        Raylib.GenTextureMipmaps(ref _gpu);
        Raylib.SetTextureFilter(_gpu, Rl.TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_gpu, Rl.TextureWrap.Clamp);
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
