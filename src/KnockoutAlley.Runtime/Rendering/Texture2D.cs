namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// An RGBA image built in code. Drawing code uploads it again whenever <see cref="Version"/> changes, so
/// call <see cref="Apply"/> after changing pixels.
/// </summary>
[NotRolledBack]
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    private readonly Lock _gate = new();
    private byte[]? _pixels;
    private byte[]? _packed;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top, 4 bytes per pixel (R, G, B, A); unpacked again if they were packed away.</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Unpack();

    /// <summary>The bytes the texture keeps for its pixels now: all of them, or packed.</summary>
    public long KeptBytes => Volatile.Read(ref _pixels)?.Length ?? _packed?.Length ?? 0;

    /// <summary>
    /// Packs the pixels away while nothing reads them: drawing code calls it once a copy is on the GPU, so
    /// a painted picture is not kept twice at full size. Any thread; a change made meanwhile (a new
    /// <see cref="Version"/>) keeps them as they are.
    /// </summary>
    public void Park()
    {
        int version = Version;
        var pixels = Volatile.Read(ref _pixels);
        if (pixels == null) return;
        var packed = PixelPacking.Pack(pixels);
        lock (_gate)
        {
            if (Version != version || !ReferenceEquals(_pixels, pixels)) return;
            _packed = packed;
            Volatile.Write(ref _pixels, null);
        }
    }

    private byte[] Unpack()
    {
        lock (_gate)
        {
            if (_pixels != null) return _pixels;
            var pixels = PixelPacking.Unpack(_packed!, Width * Height * 4);
            _packed = null;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }
    public int Version { get; private set; }
    /// <summary>Edges that keep their size when the picture is drawn larger than it is; null stretches it whole.</summary>
    public SpriteBorder? Border { get; set; }

    /// <summary>Sample smoothly (true) or keep hard pixel edges (false).</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    /// <summary>Fills every pixel from a function of its position in [0, 1) (u right, v down).</summary>
    public void Paint(Func<float, float, Color> shader)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, shader((x + 0.5f) / Width, (y + 0.5f) / Height));
        Apply();
    }

    public void Apply()
    {
        lock (_gate) Version++;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(GameMath.Clamp01(v) * 255f);

    public override string ToString() => Name;
}
