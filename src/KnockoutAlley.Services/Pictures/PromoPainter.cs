/*
 * Rendering goes through Encode, which sizes an off-screen surface by kind, hands its canvas to
 * PaintIcon or PaintPicture, then snapshots and compresses the result. Both painters let
 * PromoMotifs draw the scene first and lay their own shapes over it, so the order of calls is the
 * stacking order. Lengths are fractions of the picture's size, which lets one layout serve the
 * different shapes. No state is kept between calls.
 */
using SkiaSharp;

namespace KnockoutAlley.Services.Pictures;

/// <summary>Paints one picture of a promoted game and encodes it: JPEG for the pictures, PNG for the icons.</summary>
internal static class PromoPainter
{
    private const int JpegQuality = 88;

    public static byte[] Encode(PromotedGame game, PromoPictureKind kind)
    {
        var (width, height) = PromoPictureKinds.Size(kind);
        // SKSurface.Create returns null when it cannot make the surface, so that becomes an
        // exception here.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no {width} x {height} surface for {game.Stem}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (kind == PromoPictureKind.Icon) PaintIcon(canvas, game, width);
        else PaintPicture(canvas, game, kind, width, height);
        using var image = surface.Snapshot();
        using var data = PromoPictureKinds.IsPng(kind) ? image.Encode(SKEncodedImageFormat.Png, 100) : image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        // ToArray copies the bytes out before the native data is disposed on return.
        return data.ToArray();
    }

    private static void PaintPicture(SKCanvas canvas, PromotedGame game, PromoPictureKind kind, float width, float height)
    {
        PromoMotifs.Draw(canvas, game, width, height);
        // Text sizes follow the shorter side: at 1000 x 620, u is 620, the title 74.4 high and the
        // tagline 31.
        float u = MathF.Min(width, height);
        Caption(canvas, game.Title, width / 2f, height * 0.16f, u * 0.12f, SKColors.White, width * 0.9f);
        Caption(canvas, game.Tagline, width / 2f, height * 0.16f + u * 0.1f, u * 0.05f, game.Accent, width * 0.9f);
        if (!PromoPictureKinds.IsMenuAd(kind)) return;
        // The advertisement says what a tap does.
        using var band = new SKPaint { IsAntialias = true, Color = game.Accent };
        float bandHeight = u * 0.13f;
        // Side margins of 0.27 and a width of 0.46 centre the band. At 1200 x 744 it is 96.72 high
        // and runs from y 598.92 to 695.64, with the text baseline at 668.56.
        canvas.DrawRoundRect(width * 0.27f, height - bandHeight * 1.5f, width * 0.46f, bandHeight, bandHeight / 2f, bandHeight / 2f, band);
        Caption(canvas, "PLAY FREE NOW", width / 2f, height - bandHeight * 0.78f, bandHeight * 0.5f, SKColor.Parse("#1A1424"), width * 0.42f, outline: false);
    }

    private static void PaintIcon(SKCanvas canvas, PromotedGame game, float size)
    {
        float radius = size * 0.2f;
        using var shape = new SKRoundRect(new SKRect(2, 2, size - 2, size - 2), radius);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        PromoMotifs.Draw(canvas, game, size, size);
        // Lifts the clip before the edge is drawn, or it would cut off the outer half of the
        // stroke.
        canvas.Restore();
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.03f, Color = game.Accent };
        canvas.DrawRoundRect(shape, edge);
    }

    /// <summary>A line of text centred on (x, baseline), shrunk to fit the width, with a dark outline that keeps it readable on any sky.</summary>
    private static void Caption(SKCanvas canvas, string text, float x, float baseline, float size, SKColor colour, float maxWidth, bool outline = true)
    {
        // Without a bold typeface the caption is left out and the rest of the picture is still
        // painted.
        if (PromoFonts.Bold is not { } typeface) return;
        using var font = new SKFont(typeface, size);
        float measured = font.MeasureText(text);
        // Scales by the overshoot: text measuring 1000 against a limit of 900 drops from 74.4 to
        // 66.96.
        if (measured > maxWidth) font.Size = size * maxWidth / measured;
        if (outline)
        {
            // The stroke goes under the fill, which covers its inner half. Its width uses the font
            // size after shrinking.
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * 0.14f, Color = SKColor.Parse("#1A1424"), StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }
}
