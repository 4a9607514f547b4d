using System.Numerics;
using System.Runtime.CompilerServices;
using static KnockoutAlley.Scenes.Figures.Face.FaceStrokes;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Eyes, brows and mouth of each expression, drawn on the front of the head as seen straight on (head x
/// and y). Big, dark and simple shapes, so a face still reads from across the street.
/// </summary>
public static class FaceFeatures
{
    /// <summary>Eye centres sit this far either side of the middle, at this height.</summary>
    public const float EyeX = 0.05f;
    public const float EyeY = 0.14f;
    public const float BrowY = 0.167f;
    public const float MouthY = 0.056f;
    /// <summary>Only points this far forward are the face; the same x and y lie on the back of the skull too.</summary>
    public const float FrontZ = 0.075f;

    private static readonly Color Ink = Color.Hex("#1A1010");
    private static readonly Color EyeWhite = Color.Hex("#F4F1EA");
    private static readonly Color Iris = Color.Hex("#3A2718");
    private static readonly Color Pupil = Color.Hex("#0C0806");
    private static readonly Color MouthInside = Color.Hex("#2A0C0E");
    private static readonly Color Teeth = Color.Hex("#F0ECE0");
    private static readonly Color Tongue = Color.Hex("#C4505A");
    private static readonly Color Flush = Color.Hex("#D0403C");
    private static readonly Color Bruise = Color.Hex("#5E3460");

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Draw(Color skin, Color brow, Vector3 point, FaceMood expression)
    {
        // Nothing is drawn outside the box round the brows, cheeks and mouth.
        if (MathF.Abs(point.X) > 0.095f || point.Y < 0.025f || point.Y > 0.2f) return skin;
        var p = new Vector2(point.X, point.Y);
        var c = skin;
        var lip = Color.Lerp(skin * 0.62f, Flush, 0.3f);
        c = Cheeks(c, p, expression);
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(side * EyeX, EyeY);
            // A shadowed socket gives the eye depth under the brow.
            c = Over(c, skin * 0.86f, 0.6f * Coverage(Ellipse(p, eye + new Vector2(0, 0.002f), new Vector2(0.035f, 0.025f)), 0.012f));
            c = expression switch
            {
                FaceMood.Hurt => Squeezed(c, p, eye, side),
                FaceMood.KnockedOut => CrossedOut(c, p, eye, side),
                _ => Open(c, p, eye, side),
            };
            c = Brow(c, brow, p, side, expression);
        }
        return Mouth(c, lip, p, expression);
    }

    private static Color Cheeks(Color c, Vector2 p, FaceMood expression)
    {
        float flush = expression == FaceMood.Hurt ? 0.3f : 0.08f;
        for (int side = -1; side <= 1; side += 2)
            c = Over(c, Flush, flush * Coverage(Ellipse(p, new Vector2(side * 0.062f, 0.1f), new Vector2(0.028f, 0.02f)), 0.02f));
        if (expression == FaceMood.KnockedOut)
            c = Over(c, Bruise, 0.4f * Coverage(Ellipse(p, new Vector2(-EyeX, EyeY - 0.003f), new Vector2(0.034f, 0.028f)), 0.016f));
        return c;
    }

    private static Color Open(Color c, Vector2 p, Vector2 eye, int side)
    {
        var q = p - eye;
        // Almond: the upper lid arches higher than the lower.
        var white = new Vector2(0.026f, q.Y > 0f ? 0.0145f : 0.011f);
        float inWhite = Ellipse(q, Vector2.Zero, white);
        c = Over(c, EyeWhite, Coverage(inWhite));
        // Looking a touch inward, at the opponent in front.
        var look = new Vector2(-side * 0.002f, -0.0005f);
        float inside = Coverage(inWhite);
        c = Over(c, Iris, inside * Coverage(Ellipse(q, look, new Vector2(0.0105f, 0.0105f))));
        c = Over(c, Pupil, inside * Coverage(Ellipse(q, look, new Vector2(0.0048f, 0.0048f))));
        c = Over(c, EyeWhite, inside * Coverage(Ellipse(q, look + new Vector2(0.0035f, 0.0038f), new Vector2(0.0022f, 0.0022f))));
        // The upper lid's line, thick and dark; a fainter lower one.
        float rim = MathF.Abs(inWhite);
        if (q.Y > -0.004f) c = Over(c, Ink, Coverage(rim - 0.0022f));
        else c = Over(c, Ink, 0.35f * Coverage(rim - 0.001f));
        return c;
    }

    /// <summary>Shut tight: a chevron pointing at the nose, and creases beyond it.</summary>
    private static Color Squeezed(Color c, Vector2 p, Vector2 eye, int side)
    {
        var inner = eye + new Vector2(-side * 0.013f, 0.001f);
        var top = eye + new Vector2(side * 0.017f, 0.0095f);
        var bottom = eye + new Vector2(side * 0.017f, -0.007f);
        float d = MathF.Min(Line(p, top, inner, 0.0022f, 0.003f), Line(p, inner, bottom, 0.003f, 0.0022f));
        d = MathF.Min(d, Line(p, eye + new Vector2(side * 0.025f, 0.011f), eye + new Vector2(side * 0.033f, 0.015f), 0.0014f, 0.0008f));
        d = MathF.Min(d, Line(p, eye + new Vector2(side * 0.025f, -0.007f), eye + new Vector2(side * 0.032f, -0.011f), 0.0014f, 0.0008f));
        return Over(c, Ink, Coverage(d));
    }

    /// <summary>Out cold: each eye crossed out.</summary>
    private static Color CrossedOut(Color c, Vector2 p, Vector2 eye, int side)
    {
        var a = new Vector2(0.0135f, 0.011f);
        var b = new Vector2(0.0135f, -0.011f);
        float d = MathF.Min(Line(p, eye - a, eye + a, 0.0032f), Line(p, eye - b, eye + b, 0.0032f));
        return Over(c, Ink, Coverage(d));
    }

    /// <summary>A scowl at rest, the middle raised in pain, drooping when out cold.</summary>
    private static Color Brow(Color c, Color brow, Vector2 p, int side, FaceMood expression)
    {
        var (inner, outer) = expression switch
        {
            FaceMood.Hurt => (new Vector2(0.017f, BrowY + 0.006f), new Vector2(0.076f, BrowY - 0.005f)),
            FaceMood.KnockedOut => (new Vector2(0.021f, BrowY + 0.001f), new Vector2(0.074f, BrowY - 0.009f)),
            _ => (new Vector2(0.019f, BrowY - 0.004f), new Vector2(0.076f, BrowY + 0.004f)),
        };
        var mirror = new Vector2(side, 1f);
        return Over(c, brow, Coverage(Line(p, inner * mirror, outer * mirror, 0.0062f, 0.0038f)));
    }

    private static Color Mouth(Color c, Color lip, Vector2 p, FaceMood expression)
    {
        switch (expression)
        {
            case FaceMood.Hurt:
                {
                    // Wide open, teeth showing above and below.
                    var centre = new Vector2(0f, MouthY - 0.001f);
                    float mouth = Ellipse(p, centre, new Vector2(0.027f, p.Y > centre.Y ? 0.015f : 0.02f));
                    float inside = Coverage(mouth);
                    c = Over(c, MouthInside, inside);
                    float q = p.Y - centre.Y;
                    if (q > 0.008f || q < -0.014f) c = Over(c, Teeth, inside);
                    return Over(c, lip, Coverage(MathF.Abs(mouth) - 0.0026f));
                }
            case FaceMood.KnockedOut:
                {
                    // Hanging open to one side, the tongue lolling.
                    var centre = new Vector2(0.006f, MouthY - 0.004f);
                    float mouth = Ellipse(p, centre, new Vector2(0.023f, 0.013f), -0.2f);
                    float inside = Coverage(mouth);
                    c = Over(c, MouthInside, inside);
                    c = Over(c, Tongue, inside * Coverage(Ellipse(p, centre + new Vector2(0.006f, -0.007f), new Vector2(0.011f, 0.008f))));
                    return Over(c, lip, Coverage(MathF.Abs(mouth) - 0.0024f));
                }
            default:
                {
                    // Set hard: a flat line turned down at the corners over a fuller lower lip.
                    c = Over(c, lip, 0.45f * Coverage(Ellipse(p, new Vector2(0f, MouthY - 0.0055f), new Vector2(0.019f, 0.0055f)), 0.004f));
                    float d = MathF.Min(
                        Line(p, new Vector2(-0.013f, MouthY), new Vector2(0.013f, MouthY), 0.0022f),
                        MathF.Min(
                            Line(p, new Vector2(-0.013f, MouthY), new Vector2(-0.027f, MouthY - 0.004f), 0.0022f, 0.0012f),
                            Line(p, new Vector2(0.013f, MouthY), new Vector2(0.027f, MouthY - 0.004f), 0.0022f, 0.0012f)));
                    return Over(c, lip * 0.75f, Coverage(d));
                }
        }
    }
}
