/*
 * Renders one utterance into a canvas, sample by sample. A saw source is roughened, mixed with
 * breath noise, sent through three band-passes side by side, summed, low-passed and scaled by a
 * swell envelope. Oscillators, noise and filters live only for the call, and samples are added to
 * what the canvas holds.
 */
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// A voiced sound: a buzzing glottal source (a saw with a little pitch jitter, optional creak and breath)
/// shaped by three formant band-passes that glide from one vowel to another.
/// </summary>
public static class VoiceSynth
{
    private const int RetuneEvery = 32;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Say(SampleCanvas canvas, double at, in Utterance voice, float gain)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        int count = (int)(voice.Seconds * rate);
        var glottis = new Oscillator(Waveform.Saw);
        var creak = new Oscillator(Waveform.Sine);
        var noise = new Noise(voice.Seed);
        var jitter = new OnePole(12f, rate);
        var warmth = new OnePole(3500f, rate);
        var contour = voice.Pitch.Start(rate);
        Biquad f1 = default, f2 = default, f3 = default;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            // Sample 0 is a retune, so the filters are set before their first Process; later the
            // vowel moves in 32-sample steps.
            if (i % RetuneEvery == 0)
            {
                var vowel = Vowel.Lerp(voice.From, voice.To, t / voice.Seconds);
                f1.SetBandPass(vowel.F1, 7f, rate);
                f2.SetBandPass(vowel.F2, 11f, rate);
                f3.SetBandPass(vowel.F3, 18f, rate);
            }
            float pitch = contour.Next() * (1 + 0.4f * jitter.LowPass(noise.White()));
            float buzz = glottis.Next(pitch, rate);
            // A sine of -1 to 1 becomes 0 to 1, so roughness 0.6 swings the gain between 1 and 0.4
            // at half the pitch.
            buzz *= 1 - voice.Roughness * (0.5f + 0.5f * creak.Next(pitch * 0.5f, rate));
            float source = buzz + voice.Breath * noise.White();
            float shaped = 1.4f * f1.Process(source) + 0.8f * f2.Process(source) + 0.35f * f3.Process(source);
            canvas.Add(start + i, gain * warmth.LowPass(shaped) * Decay.Swell(t, voice.Seconds, voice.PeakAt));
        }
    }
}
