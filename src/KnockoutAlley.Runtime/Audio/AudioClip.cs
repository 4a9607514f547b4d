namespace KnockoutAlley.Runtime.Audio;

/// <summary>A sound as mono PCM samples in [-1, 1]; the game synthesises its clips in code.</summary>
[NotRolledBack]
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
