namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// What the window's drawing keeps in memory, by kind, in bytes. Under a software renderer the "GPU"
/// copies are in system memory too, so all of it counts toward the resident size.
/// </summary>
internal readonly record struct RenderMemory(
    int Textures,
    long TextureGpuBytes,
    long TexturePixelBytes,
    int FontRasters,
    long FontAtlasBytes,
    long FontGlyphImageBytes,
    int Meshes,
    long MeshCpuBytes,
    long MeshGpuBytes);
