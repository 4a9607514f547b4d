namespace KnockoutAlley.Sound;

/// <summary>
/// A percussive envelope stepped sample by sample: a short linear rise (so a hit never clicks), then an
/// exponential fall by a fixed factor per sample, which is far cheaper than an exponential per sample.
/// </summary>
public struct HitEnvelope
{
    private readonly int _riseSamples;
    private readonly float _fallPerSample;
    private int _sample;
    private float _level;

    public HitEnvelope(float attackSeconds, float tau, int sampleRate)
    {
        _riseSamples = Math.Max(1, (int)(attackSeconds * sampleRate));
        _fallPerSample = MathF.Exp(-1f / (tau * sampleRate));
        _level = 1;
        Samples = _riseSamples + (int)(MathF.Log(1000f) * tau * sampleRate);
    }

    /// <summary>Samples until the level is down 60 dB, where a voice can stop without an audible cut.</summary>
    public int Samples { get; }

    public float Next()
    {
        if (_sample < _riseSamples) return (float)_sample++ / _riseSamples;
        float level = _level;
        _level *= _fallPerSample;
        return level;
    }
}
