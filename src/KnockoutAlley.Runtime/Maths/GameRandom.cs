using System.Numerics;

namespace KnockoutAlley.Runtime.Maths;

/// <summary>
/// The world's one source of randomness. xoshiro128** seeded through SplitMix64, so a seed gives the same
/// sequence on every machine and .NET version.
/// </summary>
public sealed class GameRandom
{
    private uint _s0, _s1, _s2, _s3;

    public GameRandom(ulong seed) => Reseed(seed);

    /// <summary>The generator's whole state: setting it back repeats every draw made from there on.</summary>
    public (uint S0, uint S1, uint S2, uint S3) State
    {
        get => (_s0, _s1, _s2, _s3);
        set
        {
            (_s0, _s1, _s2, _s3) = value;
            if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
        }
    }

    public void Reseed(ulong seed)
    {
        ulong x = seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        _s0 = (uint)a; _s1 = (uint)(a >> 32); _s2 = (uint)b; _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)(max - min);
        // Lemire's multiply-and-reject keeps every value equally likely.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (uint)(-span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return min + (int)(m >> 32);
    }

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}
