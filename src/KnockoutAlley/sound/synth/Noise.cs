namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// Seeded noise (xorshift32), so every build of a sound gives the same samples. White is flat;
/// brown is white run through a leaky integrator: a low rumble for thuds and falls.
/// </summary>
public struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;
    private float _brown;

    /// <summary>Uniform in [-1, 1).</summary>
    public float White()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Roughly in [-1, 1], most energy below a few hundred hertz.</summary>
    public float Brown()
    {
        _brown = _brown * 0.985f + White() * 0.15f;
        return Math.Clamp(_brown * 0.6f, -1f, 1f);
    }
}
