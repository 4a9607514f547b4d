using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace KnockoutAlley.Services.Social;

/// <summary>
/// A profile picture painted from the user's name: a mirrored five-by-five pattern in a colour of the
/// name's own on a pale disc, so every user keeps the same picture and two users rarely share one.
/// </summary>
internal static class ProfilePicture
{
    public const int MinSize = 16;
    public const int MaxSize = 512;

    private static readonly SKColor Pale = new(240, 235, 224);

    public static byte[] Png(string network, string user, int size)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(network + "\n" + user));
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("no surface to paint a profile picture on");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var disc = new SKRoundRect(new SKRect(0f, 0f, size, size), size / 2f);
        canvas.ClipRoundRect(disc, SKClipOperation.Intersect, antialias: true);
        canvas.Clear(Pale);
        using var ink = new SKPaint { Color = SKColor.FromHsl(hash[0] * 360f / 256f, 65f, 38f + hash[1] * 14f / 255f), IsAntialias = false };
        float cell = size / 7f;
        for (int row = 1; row <= 5; row++)
            for (int column = 1; column <= 5; column++)
                if (Filled(hash, column, row)) canvas.DrawRect(column * cell, row * cell, cell + 0.5f, cell + 0.5f, ink);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The pattern fills the inner five of seven columns and rows; the right half mirrors the left.</summary>
    private static bool Filled(byte[] hash, int column, int row)
    {
        int mirrored = Math.Min(column - 1, 5 - column);
        int bit = (row - 1) * 3 + mirrored;
        return (hash[2 + bit / 8] >> (bit % 8) & 1) == 1;
    }
}
