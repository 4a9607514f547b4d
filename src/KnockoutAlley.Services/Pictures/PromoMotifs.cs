/*
 * Paints a promoted game's background scene onto a Skia canvas, back to front. Draw works out the
 * shorter side and the ground line, paints the sky and passes both measures to the painter for the
 * game's motif. Later shapes cover earlier ones, so the order of the drawing calls is part of the
 * picture. Horizontal places are mostly fractions of the width, while sizes are fractions of the
 * shorter side, which keeps shapes undistorted when the format changes.
 */
using SkiaSharp;

namespace KnockoutAlley.Services.Pictures;

/// <summary>
/// The scene behind each promoted game, drawn into any rectangle: lengths are fractions of the picture's
/// shorter side (<c>u</c>), so the landscape, portrait and icon pictures of a game show the same place.
/// </summary>
internal static class PromoMotifs
{
    public static void Draw(SKCanvas canvas, PromotedGame game, float width, float height)
    {
        float u = MathF.Min(width, height);
        // The y axis points down, so subtracting from ground moves up. A 1000 by 500 picture has u
        // = 500 and ground = 370, leaving the lowest 130 for roofs, sea or floor.
        float ground = height * 0.74f;
        Sky(canvas, game, width, ground);
        switch (game.Motif)
        {
            case PromoMotif.Rooftops: Rooftops(canvas, game, width, height, ground, u); break;
            case PromoMotif.Harbour: Harbour(canvas, game, width, height, ground, u); break;
            default: Gym(canvas, game, width, height, ground, u); break;
        }
    }

    private static void Sky(SKCanvas canvas, PromotedGame game, float width, float ground)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ground), [game.Sky, game.Horizon], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        // The sky stops just past the ground line; the strip below is left to the motif, each of
        // which fills it across the full width.
        canvas.DrawRect(0, 0, width, ground + 1, paint);
    }

    private static void Rooftops(SKCanvas canvas, PromotedGame game, float width, float height, float ground, float u)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = game.Accent };
        // Drawn before the buildings so that they stand in front of it. The disc reaches 0.1 u
        // below the ground line, and that part is hidden by the roofs painted later.
        canvas.DrawCircle(width * 0.7f, ground - u * 0.12f, u * 0.22f, fill);
        // The fixed seed gives the same skyline on each run. Heights and windows draw from one
        // sequence, so an added or removed call changes everything after it.
        var random = new Random(7);
        fill.Color = game.Sky.WithAlpha(230);
        using var window = new SKPaint { Color = game.Accent.WithAlpha(200) };
        // Buildings are 0.14 u wide at a spacing of 0.16 u, leaving narrow gaps of sky. The first
        // starts left of the edge so that the row looks cut off rather than begun there.
        for (float x = -u * 0.05f; x < width; x += u * 0.16f)
        {
            // Heights range from 0.18 u to just under 0.48 u.
            float top = ground - u * (0.18f + (float)random.NextDouble() * 0.3f);
            float w = u * 0.14f;
            canvas.DrawRect(x, top, w, ground - top, fill);
            // Windows sit on a grid that keeps clear of the walls, and about two in three are lit:
            // Next(3) gives 0, 1 or 2 and only 0 leaves a window dark.
            for (float wy = top + u * 0.03f; wy < ground - u * 0.03f; wy += u * 0.05f)
                for (float wx = x + u * 0.02f; wx < x + w - u * 0.03f; wx += u * 0.04f)
                    if (random.Next(3) > 0) canvas.DrawRect(wx, wy, u * 0.015f, u * 0.02f, window);
        }
        // Two near roofs with the street's dark drop between them, and the runner leaping it.
        fill.Color = SKColor.Parse("#0B0614");
        // The dark drop is painted over the full width first; the two roofs then leave it visible
        // between 42 and 58 percent of the width.
        canvas.DrawRect(0, ground, width, height - ground, fill);
        fill.Color = SKColor.Parse("#1B1028");
        canvas.DrawRect(0, ground, width * 0.42f, height - ground, fill);
        // The far roof lies 0.04 u lower than the near one, so the leap goes slightly downwards.
        canvas.DrawRect(width * 0.58f, ground + u * 0.04f, width * 0.42f, height - ground, fill);
        Runner(canvas, width * 0.5f, ground - u * 0.2f, u * 0.32f, SKColor.Parse("#FFFFFF"));
    }

    /// <summary>
    /// The point given is the hip, and the other joints are offsets from it in fractions of size,
    /// so the figure scales as a whole. The neck lies up and to the right, which makes the runner
    /// lean forward to the right.
    /// </summary>
    private static void Runner(SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        using var limb = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.09f, StrokeCap = SKStrokeCap.Round };
        using var head = new SKPaint { IsAntialias = true, Color = colour };
        var hip = new SKPoint(x, y);
        var neck = new SKPoint(x + size * 0.12f, y - size * 0.32f);
        canvas.DrawLine(hip, neck, limb);
        canvas.DrawCircle(neck.X + size * 0.06f, neck.Y - size * 0.12f, size * 0.09f, head);
        canvas.DrawLine(neck.X, neck.Y + size * 0.04f, neck.X + size * 0.3f, neck.Y - size * 0.1f, limb);
        canvas.DrawLine(neck.X, neck.Y + size * 0.04f, neck.X - size * 0.26f, neck.Y + size * 0.12f, limb);
        canvas.DrawLine(hip.X, hip.Y, hip.X + size * 0.34f, hip.Y + size * 0.06f, limb);
        canvas.DrawLine(hip.X, hip.Y, hip.X - size * 0.2f, hip.Y + size * 0.28f, limb);
    }

    private static void Harbour(SKCanvas canvas, PromotedGame game, float width, float height, float ground, float u)
    {
        using var fill = new SKPaint { IsAntialias = true };
        SKColor[] boxes = [SKColor.Parse("#E94F37"), SKColor.Parse("#F6AE2D"), SKColor.Parse("#2F9C95"), SKColor.Parse("#5B5F97")];
        float box = u * 0.13f;
        // Columns are added until they pass 55 percent of the width, so a wide picture gets more
        // of them. The row formula gives stacks of 1, 2, 3, 1, 2, 3 and so on without any
        // randomness.
        for (int column = 0; column * box * 1.9f < width * 0.55f; column++)
            for (int row = 0; row < 1 + (column * 7 + 3) % 3; row++)
            {
                // Adding column and row shifts the colour by one in both directions, so boxes side
                // by side or on top of each other differ.
                fill.Color = boxes[(column + row) % boxes.Length];
                float left = u * 0.04f + column * box * 1.9f, top = ground - (row + 1) * box;
                canvas.DrawRect(left, top, box * 1.8f, box - u * 0.006f, fill);
                // Translucent black darkens whichever box colour lies beneath, so one setting
                // serves for the ribs of all four.
                fill.Color = SKColors.Black.WithAlpha(50);
                for (float rib = left + box * 0.2f; rib < left + box * 1.7f; rib += box * 0.25f) canvas.DrawRect(rib, top + box * 0.1f, u * 0.006f, box * 0.75f, fill);
            }
        // A crane over the stacks.
        using var steel = new SKPaint { IsAntialias = true, Color = game.Sky, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.025f };
        canvas.DrawLine(width * 0.62f, ground, width * 0.62f, ground - u * 0.62f, steel);
        canvas.DrawLine(width * 0.3f, ground - u * 0.58f, width * 0.95f, ground - u * 0.58f, steel);
        steel.StrokeWidth = u * 0.008f;
        // The cable ends 0.4 u above the ground, just clear of the tallest stack, which is three
        // boxes of 0.13 u or 0.39 u high.
        canvas.DrawLine(width * 0.4f, ground - u * 0.58f, width * 0.4f, ground - u * 0.4f, steel);
        // The sea, streaked with the sunset, and a speedboat cutting across it.
        fill.Color = SKColor.Parse("#0B1F33");
        canvas.DrawRect(0, ground, width, height - ground, fill);
        fill.Color = game.Horizon.WithAlpha(120);
        // The remainder puts the streaks at three depths in turn, 0.04, 0.09 and 0.14 u below the
        // waterline, so that they do not form one line.
        for (int i = 0; i < 6; i++) canvas.DrawRect(width * (0.1f + i * 0.13f), ground + u * (0.04f + i % 3 * 0.05f), u * 0.16f, u * 0.012f, fill);
        float bx = width * 0.86f, by = ground + (height - ground) * 0.45f;
        using var hull = Polygon(new(bx - u * 0.22f, by - u * 0.05f), new(bx + u * 0.2f, by - u * 0.05f), new(bx + u * 0.12f, by + u * 0.04f),
            new(bx - u * 0.2f, by + u * 0.04f));
        fill.Color = SKColors.White.WithAlpha(150);
        // The wake comes before the hull because its right end reaches under the stern and must be
        // covered there.
        canvas.DrawOval(bx - u * 0.34f, by + u * 0.03f, u * 0.16f, u * 0.025f, fill);
        fill.Color = game.Horizon;
        canvas.DrawPath(hull, fill);
        fill.Color = SKColors.White;
        canvas.DrawRect(bx - u * 0.08f, by - u * 0.11f, u * 0.12f, u * 0.06f, fill);
    }

    private static void Gym(SKCanvas canvas, PromotedGame game, float width, float height, float ground, float u)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // Rays behind the dumbbell, a lit floor and the dumbbell with a stack of coins.
        fill.Color = game.Horizon.WithAlpha(70);
        // Rays and dumbbell share this centre, so moving it keeps them aligned.
        var centre = new SKPoint(width * 0.5f, ground - u * 0.22f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays start 30 degrees apart and are about 13 degrees wide, leaving gaps of
            // about 17. They run a full width outwards, and the floor painted next hides what
            // falls below the ground line.
            double a = i * Math.PI / 6, b = a + Math.PI / 14;
            using var ray = Polygon(centre, new(centre.X + (float)Math.Cos(a) * width, centre.Y + (float)Math.Sin(a) * width),
                new(centre.X + (float)Math.Cos(b) * width, centre.Y + (float)Math.Sin(b) * width));
            canvas.DrawPath(ray, fill);
        }
        fill.Color = SKColor.Parse("#5A3A22");
        canvas.DrawRect(0, ground, width, height - ground, fill);
        fill.Color = SKColor.Parse("#6E4A2E");
        for (float x = 0; x < width; x += u * 0.2f) canvas.DrawRect(x, ground, u * 0.008f, height - ground, fill);
        fill.Color = SKColor.Parse("#C9CED6");
        canvas.DrawRoundRect(centre.X - u * 0.36f, centre.Y - u * 0.025f, u * 0.72f, u * 0.05f, u * 0.02f, u * 0.02f, fill);
        fill.Color = SKColor.Parse("#22252B");
        // The sign mirrors the plates about the centre: a taller one at 0.3 u and a smaller one
        // inside it at 0.19 u.
        foreach (float side in new[] { -1f, 1f })
        {
            canvas.DrawRoundRect(centre.X + side * u * 0.3f - u * 0.05f, centre.Y - u * 0.18f, u * 0.1f, u * 0.36f, u * 0.03f, u * 0.03f, fill);
            canvas.DrawRoundRect(centre.X + side * u * 0.19f - u * 0.04f, centre.Y - u * 0.14f, u * 0.08f, u * 0.28f, u * 0.03f, u * 0.03f, fill);
        }
        // Coins are stacked from the bottom up, 0.045 u apart. Each has a dark oval with a bright
        // one 0.01 u above it, so the dark rim shows below the face.
        for (int i = 0; i < 4; i++)
        {
            fill.Color = SKColor.Parse("#B07D12");
            canvas.DrawOval(width * 0.84f, ground + u * 0.04f - i * u * 0.045f, u * 0.09f, u * 0.03f, fill);
            fill.Color = SKColor.Parse("#FFC631");
            canvas.DrawOval(width * 0.84f, ground + u * 0.03f - i * u * 0.045f, u * 0.09f, u * 0.03f, fill);
        }
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it; Detach hands it over before the
    /// builder is disposed.
    /// </summary>
    private static SKPath Polygon(params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        return builder.Detach();
    }
}
