using System.IO.Compression;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>Pixels packed with deflate: the game's pictures are flat colours and soft gradients, which pack tightly.</summary>
internal static class PixelPacking
{
    public static byte[] Pack(byte[] pixels)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(pixels);
        return packed.ToArray();
    }

    public static byte[] Unpack(byte[] packed, int length)
    {
        var pixels = new byte[length];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        deflate.ReadExactly(pixels);
        return pixels;
    }
}
