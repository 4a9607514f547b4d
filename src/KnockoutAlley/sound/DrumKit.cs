/*
 * Renders kick, snare and hi-hat hits sample by sample, adding them to whatever the canvas already
 * holds. Each hit builds its own oscillators, filters and envelopes, and the length of an envelope
 * decides how many samples are written. GameSounds renders these hits at time 0 and gain 1 through
 * its shot cache, then places them at their own times and levels.
 */
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound;

/// <summary>The music's drums. Each starts with a short rise so no hit clicks, on a beat or at a loop's seam.</summary>
public static class DrumKit
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(SampleCanvas canvas, double at, float gain)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        var drop = new PitchSweep(160f, 46f, 0.07f).Start(rate);
        var body = new Oscillator(Waveform.Sine);
        var level = new HitEnvelope(0.0015f, 0.1f, rate);
        for (int i = 0; i < level.Samples; i++)
        {
            float value = body.Next(drop.Next(), rate) * level.Next();
            // Saturation comes before the gain, so a quieter kick keeps the same tone. With the
            // order reversed, a cached hit scaled afterwards would no longer match one rendered at
            // that gain.
            canvas.Add(start + i, gain * Mixer.Saturate(2f * value));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(SampleCanvas canvas, double at, float gain, uint seed)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        var body = new Oscillator(Waveform.Triangle);
        var noise = new Noise(seed);
        var wires = Biquad.HighPass(1800f, 0.7f, rate);
        var toneLevel = new HitEnvelope(0.001f, 0.045f, rate);
        var rattleLevel = new HitEnvelope(0.001f, 0.06f, rate);
        // The rattle has the longer decay, 0.06 s against 0.045 s, so its length covers the tone
        // as well.
        int count = rattleLevel.Samples;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            // The fall is slight: 0.06 s into the hit the pitch is 188.2 Hz.
            float tone = body.Next(190f - 30f * t, rate) * toneLevel.Next();
            float rattle = wires.Process(noise.White()) * rattleLevel.Next();
            canvas.Add(start + i, gain * (0.6f * tone + 0.9f * rattle));
        }
    }

    /// <summary>A closed hat rings for <paramref name="ring"/> ≈ 0.02 s, an open one for ≈ 0.15 s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HiHat(SampleCanvas canvas, double at, float gain, float ring, uint seed)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        var noise = new Noise(seed);
        // The cutoff follows the sample rate, which keeps it below the limit of half the rate; at
        // 44100 Hz it is 13230 Hz.
        var metal = Biquad.HighPass(rate * 0.3f, 0.9f, rate);
        var level = new HitEnvelope(0.0008f, ring, rate);
        for (int i = 0; i < level.Samples; i++) canvas.Add(start + i, gain * metal.Process(noise.White()) * level.Next());
    }
}
