namespace KnockoutAlley.Desktop.Audio;

/// <summary>Float samples in [-1, 1] to signed 16-bit PCM, clipping anything louder.</summary>
internal static class Pcm16
{
    public static void Convert(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        if (pcm.Length < samples.Length) throw new ArgumentException("The PCM buffer is shorter than the samples.", nameof(pcm));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // NaN compares false both ways and would otherwise become an arbitrary sample.
            if (!(s >= -1f)) s = float.IsNaN(s) ? 0f : -1f;
            else if (s > 1f) s = 1f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
    }
}
