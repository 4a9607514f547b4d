/*
 * Describes a pitch glide that can be read two ways: At computes the frequency for any moment,
 * while Start returns a mutable Glide that must be advanced once per sample.
 */
namespace KnockoutAlley.Sound;

/// <summary>A pitch gliding exponentially (evenly in semitones) from one frequency to another, then holding.</summary>
public readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public static PitchSweep Steady(float hz) => new(hz, hz, 0);

    public float At(float t)
    {
        if (Seconds <= 0 || t >= Seconds) return To;
        if (t <= 0) return From;
        return From * MathF.Exp(MathF.Log(To / From) * (t / Seconds));
    }

    /// <summary>The same glide stepped sample by sample, one multiplication each.</summary>
    public Glide Start(int sampleRate) => new(this, sampleRate);

    public struct Glide
    {
        private readonly double _ratio;
        private readonly float _to;
        private int _samplesLeft;
        private double _hz;

        internal Glide(PitchSweep sweep, int sampleRate)
        {
            _samplesLeft = (int)(sweep.Seconds * sampleRate);
            // The n-th root of the whole ratio, so n multiplications cover the glide: halving over
            // 100 samples gives about 0.9931 each. Zero samples would divide by zero, hence the 1.
            _ratio = _samplesLeft > 0 ? Math.Pow(sweep.To / sweep.From, 1.0 / _samplesLeft) : 1;
            _hz = _samplesLeft > 0 ? sweep.From : sweep.To;
            _to = sweep.To;
        }

        public float Next()
        {
            // Returns the stored target, so rounding in the product never reaches the held pitch.
            if (_samplesLeft <= 0) return _to;
            float hz = (float)_hz;
            _hz *= _ratio;
            _samplesLeft--;
            return hz;
        }
    }
}
