namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP so high notes do not
/// alias into a hiss; the triangle's slope corners are soft enough to go without.
/// </summary>
public struct Oscillator(Waveform wave, double startPhase = 0)
{
    private double _phase = startPhase - Math.Floor(startPhase);

    /// <summary>The next sample at this frequency; the frequency may change every sample (sweeps, vibrato).</summary>
    public float Next(double frequency, int sampleRate)
    {
        double step = frequency / sampleRate;
        float value = Shape(wave, _phase, step);
        _phase += step;
        if (_phase >= 1) _phase -= Math.Floor(_phase);
        return value;
    }

    /// <summary>The shape at a phase in cycles [0, 1); <paramref name="step"/> is the phase advance per sample.</summary>
    private static float Shape(Waveform wave, double phase, double step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin((float)(phase * Math.Tau));
            case Waveform.Saw:
                return (float)(2 * phase - 1 - PolyBlep(phase, step));
            case Waveform.Square:
                double half = phase + 0.5;
                half -= Math.Floor(half);
                return (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(half, step));
            default:
                return (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
        }
    }

    /// <summary>The correction that rounds a unit step at phase 0 over one sample on each side.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
