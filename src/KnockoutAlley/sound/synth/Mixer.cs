using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound.Synth;

/// <summary>Whole-buffer level work: soft clipping and normalising.</summary>
public static class Mixer
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>A cheap tanh-like curve: close to linear near zero, flattening to ±1 from ±3.</summary>
    public static float Saturate(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        float square = x * x;
        return x * (27f + square) / (27f + 9f * square);
    }

    /// <summary>
    /// Squashes peaks with <see cref="Saturate"/> after scaling the loudest sample to <paramref name="drive"/>, so layered
    /// hits stay punchy without hard clipping. The result is not yet normalised.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(Span<float> samples, float drive)
    {
        float peak = Peak(samples);
        if (peak <= 0) return;
        float gain = drive / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] = Saturate(samples[i] * gain);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0) return;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
