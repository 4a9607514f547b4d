namespace KnockoutAlley.Sound.Synth;

/// <summary>An attack-decay-sustain-release envelope, times in seconds, levels 0 to 1.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        float release = t - held;
        if (release >= Release) return 0;
        return Holding(held) * (1 - release / Release);
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public float Length(float held) => held + Release;

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
