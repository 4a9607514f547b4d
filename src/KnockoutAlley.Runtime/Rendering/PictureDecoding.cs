using StbImageSharp;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// Downloaded pictures (PNG or JPEG) made into textures. The bytes come from the network, so a picture
/// that does not decode, or would be larger than <see cref="MaxSide"/> either way, gives no texture.
/// </summary>
public static class PictureDecoding
{
    public const int MaxSide = 2048;

    public static Texture2D? TryDecode(string name, byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { } size) problem = "not a picture";
            else if (size.Width is <= 0 or > MaxSide || size.Height is <= 0 or > MaxSide) problem = $"a picture of {size.Width} × {size.Height} is too large";
            else
            {
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                var texture = new Texture2D(name, image.Width, image.Height);
                image.Data.AsSpan(0, image.Width * image.Height * 4).CopyTo(texture.Pixels);
                texture.Apply();
                return texture;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or IOException)
        {
            problem = e.Message;
        }
        return null;
    }
}
