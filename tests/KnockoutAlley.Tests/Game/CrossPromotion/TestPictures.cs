/*
 * Fills a bitmap of the requested size with one colour and returns it as JPEG or PNG bytes.
 */
using SkiaSharp;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

/// <summary>Small real pictures of one colour, encoded as the backend encodes its own.</summary>
internal static class TestPictures
{
    public static byte[] Jpeg(int width, int height, SKColor colour) => Encode(width, height, colour, SKEncodedImageFormat.Jpeg);

    public static byte[] Png(int width, int height, SKColor colour) => Encode(width, height, colour, SKEncodedImageFormat.Png);

    private static byte[] Encode(int width, int height, SKColor colour, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        // The quality of 90 matters to the JPEG only, since PNG is lossless.
        using var data = bitmap.Encode(format, 90);
        // Copies the bytes out before the bitmap and its encoded data are disposed.
        return data.ToArray();
    }
}
