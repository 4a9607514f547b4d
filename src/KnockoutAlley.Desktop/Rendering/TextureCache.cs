using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's textures, keyed by the texture object. A texture is uploaded on first use and
/// again whenever its version changes; copies unused for a while are released. Once uploaded, the
/// texture's own pixels are packed away on another core (<see cref="Texture2D.Park"/>).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public static Rl.Texture2D White => new()
    {
        Id = Rl.Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = Rl.PixelFormat.UncompressedR8G8B8A8,
    };

    public Rl.Texture2D Get(Texture2D? texture)
    {
        if (texture == null) return White;
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
                ParkLater(texture);
            }
            if (entry.Smooth != texture.Smooth) SetFilter(entry.Gpu, texture.Smooth);
        }
        else
        {
            entry.Gpu = Upload(texture);
            ParkLater(texture);
        }
        entry.Version = texture.Version;
        entry.LastUsed = _frame;
        entry.Smooth = texture.Smooth;
        _entries[texture] = entry;
        return entry.Gpu;
    }

    /// <summary>The frames drawn so far.</summary>
    public long Frame => _frame;

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames != 0) return;
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed < ReleaseAfterFrames) continue;
            Raylib.UnloadTexture(entry.Gpu);
            _entries.Remove(texture);
        }
    }

    /// <summary>The textures on the GPU with their mipmaps, and the pixels their owners still keep (packed or not).</summary>
    public (int Count, long GpuBytes, long PixelBytes) MemoryInUse()
    {
        long gpu = 0, pixels = 0;
        foreach (var (texture, entry) in _entries)
        {
            gpu += (long)entry.Gpu.Width * entry.Gpu.Height * 4 * 4 / 3;
            pixels += texture.KeptBytes;
        }
        return (_entries.Count, gpu, pixels);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    /// <summary>Packs a texture's pixels away on the thread pool, off the frame being drawn.</summary>
    public static void ParkLater(Texture2D texture) => ThreadPool.UnsafeQueueUserWorkItem(static t => t.Park(), texture, preferLocal: false);

    private static Rl.Texture2D Upload(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rl.Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Rl.PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new Rl.Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        // Surfaces repeat their texture (materials tile it) and keep fine patterns calm in the distance.
        Raylib.GenTextureMipmaps(ref gpu);
        SetFilter(gpu, texture.Smooth);
        Raylib.SetTextureWrap(gpu, Rl.TextureWrap.Repeat);
        return gpu;
    }

    private static void SetFilter(Rl.Texture2D gpu, bool smooth)
        => Raylib.SetTextureFilter(gpu, smooth ? Rl.TextureFilter.Trilinear : Rl.TextureFilter.Point);

    private struct Entry
    {
        public Rl.Texture2D Gpu;
        public int Version;
        public long LastUsed;
        public bool Smooth;
    }
}
