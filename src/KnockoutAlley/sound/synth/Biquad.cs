/*
 * Filters a signal one sample at a time, using the last two inputs and outputs as memory. The
 * setters turn a frequency and a Q into coefficients through Angles and Set, and Process then
 * applies them. A setter must run before Process, since a default filter has zero coefficients and
 * returns 0.
 */
namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// A two-pole filter (the usual audio cookbook forms). The state survives a change of coefficients, so a
/// voice can sweep its cutoff or its formants while it sounds.
/// </summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Earlier inputs and outputs, newest first. Because this is a struct, a copy carries its own
    /// history from then on.
    /// </summary>
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetLowPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad HighPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetHighPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad BandPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetBandPass(hz, q, sampleRate);
        return filter;
    }

    public void SetLowPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(hz, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(hz, q, sampleRate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>A band-pass whose peak gain is 1 whatever its width.</summary>
    public void SetBandPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(hz, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float input)
    {
        float output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first; the other way round, both slots would hold the newest
        // sample.
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }

    private static (float Cos, float Alpha) Angles(float hz, float q, int sampleRate)
    {
        // Keeps the frequency above zero and below half the sample rate, at most 19845 Hz at
        // 44100, so alpha stays positive.
        float w = MathF.Tau * Math.Clamp(hz, 10f, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2 * MathF.Max(q, 0.1f)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
