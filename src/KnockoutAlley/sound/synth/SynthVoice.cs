/*
 * Renders a note sample by sample: one or two oscillators, bent and shaken in pitch, pass through
 * a low-pass with a moving cutoff, then the envelope. Each call owns its oscillators and filter,
 * so notes share only the canvas they add to.
 */
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound.Synth;

/// <summary>Plays one note of a <see cref="SynthPatch"/>: bass lines, chord stabs, plucks, brass.</summary>
public static class SynthVoice
{
    private const int RetuneEvery = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleCanvas canvas, double at, float held, float hz, float gain, in SynthPatch patch)
    {
        int rate = canvas.SampleRate;
        int start = canvas.IndexOf(at);
        int count = (int)(patch.Envelope.Length(held) * rate);
        var main = new Oscillator(patch.Wave);
        // Starting at another phase keeps the pair from beginning in step.
        var twin = new Oscillator(patch.Wave, 0.37);
        var filter = new Biquad();
        // Bend as a natural-log ratio per second: -1.5 semitones over 0.8 s gives about -0.108.
        // The floor avoids dividing by zero.
        float bendRate = patch.BendSemitones / 12f * MathF.Log(2f) / MathF.Max(held, 0.001f);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            if (i % RetuneEvery == 0) filter.SetLowPass(Cutoff(patch, t), patch.Resonance, rate);
            float pitch = hz;
            // Capping time at held keeps the final pitch through the release.
            if (bendRate != 0) pitch *= MathF.Exp(bendRate * MathF.Min(t, held));
            if (patch.VibratoDepth > 0) pitch *= MathF.Exp(patch.VibratoDepth / 12f * MathF.Log(2f) * MathF.Sin(MathF.Tau * patch.VibratoHz * t));
            float value = main.Next(pitch, rate);
            if (patch.Detune != 0) value = 0.5f * (value + twin.Next(pitch * (1 + patch.Detune), rate));
            canvas.Add(start + i, gain * filter.Process(value) * patch.Envelope.Level(t, held));
        }
    }

    private static float Cutoff(in SynthPatch patch, float t)
    {
        // A wah starts closed and is fully open half a cycle in; CutoffDecay is then ignored.
        float boost = patch.WahHz > 0
            ? 0.5f - 0.5f * MathF.Cos(MathF.Tau * patch.WahHz * t)
            : Decay.Exp(t, patch.CutoffDecay);
        return patch.Cutoff + patch.CutoffBoost * boost;
    }
}
