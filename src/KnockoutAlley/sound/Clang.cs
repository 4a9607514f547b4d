/*
 * Synthesises a metallic strike straight onto a canvas by summing four decaying sine partials and
 * a short burst of filtered noise. Oscillators, envelopes, noise and filter are made afresh for
 * each strike and advanced one step per sample, so strikes share no running state.
 */
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound;

/// <summary>
/// A struck bar or pipe: inharmonic partials (the modes of a free bar) that die away, higher ones
/// faster, over the knock of the strike.
/// </summary>
public static class Clang
{
    /// <summary>
    /// Multiples of the base frequency: 380 Hz gives about 380, 1047, 2054 and 3395 Hz. ModeLevels
    /// is read with the same index and needs an entry for each.
    /// </summary>
    private static readonly float[] BarModes = [1f, 2.756f, 5.404f, 8.933f];
    private static readonly float[] ModeLevels = [1f, 0.7f, 0.45f, 0.25f];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Strike(SampleCanvas canvas, double at, float baseHz, float ringSeconds, float gain, uint seed)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        var modes = new Oscillator[BarModes.Length];
        var rings = new HitEnvelope[BarModes.Length];
        for (int m = 0; m < modes.Length; m++)
        {
            modes[m] = new Oscillator(Waveform.Sine, 0.13 * m);
            // A ringSeconds of 0.17 gives about 0.17, 0.094, 0.065 and 0.05 s.
            rings[m] = new HitEnvelope(0.001f, ringSeconds / (1 + 0.8f * m), rate);
        }
        var noise = new Noise(seed);
        var knock = Biquad.BandPass(1800f, 0.8f, rate);
        var knockLevel = new HitEnvelope(0.0005f, 0.012f, rate);
        // The first partial has the longest ring, so its length covers the others.
        int count = rings[0].Samples;
        for (int i = 0; i < count; i++)
        {
            float ring = 0;
            for (int m = 0; m < modes.Length; m++)
                ring += modes[m].Next(baseHz * BarModes[m], rate) * ModeLevels[m] * rings[m].Next();
            float hit = knock.Process(noise.White()) * knockLevel.Next() * 2.5f;
            canvas.Add(start + i, gain * (0.5f * ring + hit));
        }
    }
}
