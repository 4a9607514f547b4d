using System.Runtime.CompilerServices;

namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// A buffer that voices add into. A looping canvas wraps whatever sounds past its end back onto its
/// start, so a loop's seam is as continuous as any other point of it.
/// </summary>
public sealed class SampleCanvas
{
    public SampleCanvas(double seconds, int sampleRate, bool loops = false)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound needs a positive length.");
        SampleRate = sampleRate;
        Loops = loops;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Loops { get; }

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length) Samples[index] += value;
        else if (Loops) Samples[((index % Samples.Length) + Samples.Length) % Samples.Length] += value;
    }

    /// <summary>Adds a rendered sound starting at <paramref name="at"/> seconds, scaled by <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(float[] shot, double at, float gain)
    {
        int start = IndexOf(at);
        for (int i = 0; i < shot.Length; i++) Add(start + i, gain * shot[i]);
    }

    /// <summary>
    /// Rounds off peaks, scales the loudest sample to <paramref name="peak"/> and wraps it as a clip. A
    /// sound that does not loop fades out over its last few milliseconds, so cutting it to length never clicks.
    /// </summary>
    public AudioClip ToClip(string name, float peak, float drive = 1.2f)
    {
        if (!Loops) FadeOut(0.008);
        Mixer.SoftClip(Samples, drive);
        Mixer.Normalize(Samples, peak);
        return new AudioClip(name, Samples, SampleRate);
    }

    private void FadeOut(double seconds)
    {
        int fade = Math.Min(Samples.Length, IndexOf(seconds));
        for (int i = 1; i <= fade; i++) Samples[^i] *= (float)(i - 1) / fade;
    }
}
