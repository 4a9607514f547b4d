using System.Runtime.InteropServices;
using SkiaSharp;

namespace KnockoutAlley.Platform;

/// <summary>
/// Reads a picture file (JPEG or PNG) into a texture of the file's own size, as a phone's engine fills a
/// texture from downloaded bytes. A file that is missing, cut short, not a picture, or larger than
/// <see cref="MaxSide"/> on a side gives null and a log line; the caller goes on without the picture.
/// </summary>
public static class PictureFiles
{
    /// <summary>The promotion pictures are 1200 pixels at most; anything far larger is not one of them.</summary>
    public const int MaxSide = 4096;

    public static Texture2D? Load(string path, string name, Log log)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Pictures:::: {path} could not be read: {e.Message}");
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            log.Warning($"Pictures:::: {path} is not a picture.");
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            log.Warning($"Pictures:::: {path} is {width} x {height}, not a picture the game shows.");
            return null;
        }
        // Rows from the top, R G B A with straight alpha: the texture's own layout.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texture = new Texture2D(name, width, height);
        var pinned = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, pinned.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                log.Warning($"Pictures:::: {path} did not decode ({result}).");
                return null;
            }
        }
        finally
        {
            pinned.Free();
        }
        texture.Apply();
        return texture;
    }
}
