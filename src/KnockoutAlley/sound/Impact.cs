using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound;

/// <summary>How a blow sounds: the body's weight as a falling sine, the slap or crack as a noise burst.</summary>
public readonly record struct ImpactShape(
    PitchSweep Pitch,
    float BodyDecay,
    float NoiseGain,
    float NoiseHz,
    float NoiseQ,
    float NoiseDecay,
    uint Seed);

/// <summary>Renders blows landing on a body, a floor or a prop.</summary>
public static class Impact
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(SampleCanvas canvas, double at, in ImpactShape shape, float gain)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        var body = new Oscillator(Waveform.Sine);
        var noise = new Noise(shape.Seed);
        var band = Biquad.BandPass(shape.NoiseHz, shape.NoiseQ, rate);
        var pitch = shape.Pitch.Start(rate);
        var bodyLevel = new HitEnvelope(0.002f, shape.BodyDecay, rate);
        var slapLevel = new HitEnvelope(0.0008f, shape.NoiseDecay, rate);
        int count = Math.Max(bodyLevel.Samples, slapLevel.Samples);
        for (int i = 0; i < count; i++)
        {
            float weight = body.Next(pitch.Next(), rate) * bodyLevel.Next();
            float slap = band.Process(noise.White()) * slapLevel.Next() * shape.NoiseGain;
            canvas.Add(start + i, gain * Mixer.Saturate(1.6f * weight + slap));
        }
    }
}
