namespace KnockoutAlley.Sound.Synth;

/// <summary>Envelopes as functions of time, for shapes read now and then rather than every sample.</summary>
public static class Decay
{
    /// <summary>e^(-t / tau): falls to about a third every <paramref name="tau"/> seconds.</summary>
    public static float Exp(float t, float tau) => t < 0 ? 0 : MathF.Exp(-t / tau);

    /// <summary>A smooth hump over <paramref name="length"/> seconds peaking at <paramref name="peakAt"/> (0 to 1 of it).</summary>
    public static float Swell(float t, float length, float peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        float u = t / length;
        float v = u < peakAt ? u / peakAt * 0.5f : 0.5f + (u - peakAt) / (1 - peakAt) * 0.5f;
        float s = MathF.Sin(v * MathF.PI);
        return s * s;
    }
}
