/*
 * Renders a swing by sending seeded noise through one band-pass filter, retuned along a pitch
 * sweep, and adding the result to the canvas under a swell envelope.
 */
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound;

/// <summary>Air moved by a fast limb: noise through a band-pass whose centre glides, swelling and fading.</summary>
public static class Whoosh
{
    private const int RetuneEvery = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Swing(SampleCanvas canvas, double at, float seconds, float fromHz, float toHz, float gain, uint seed, float peakAt = 0.6f)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        int count = (int)(seconds * rate);
        var centre = new PitchSweep(fromHz, toHz, seconds);
        var noise = new Noise(seed);
        var band = new Biquad();
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            // Retuning costs a sine and cosine, so it runs every 16 samples. The pass at i = 0 is
            // essential: a new Biquad has zero coefficients and outputs silence.
            if (i % RetuneEvery == 0) band.SetBandPass(centre.At(t), 1.4f, rate);
            canvas.Add(start + i, gain * band.Process(noise.White()) * Decay.Swell(t, seconds, peakAt));
        }
    }
}
