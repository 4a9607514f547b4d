namespace KnockoutAlley.Tests.Game.Sound;

/// <summary>Crude measurements of PCM, enough to tell a thump from a grunt and a kick from a punch.</summary>
internal static class SoundMeasures
{
    private static readonly float[] BandEdges = [40, 80, 160, 320, 640, 1280, 2560, 5120, 10240];

    /// <summary>The share of energy in each octave band over the first 4096 samples (one Goertzel filter per DFT bin).</summary>
    public static double[] Fingerprint(float[] samples, int sampleRate)
    {
        int n = Math.Min(4096, samples.Length);
        var bands = new double[BandEdges.Length - 1];
        for (int k = 1; k < n / 2; k++)
        {
            double hz = (double)k * sampleRate / n;
            int band = Array.FindLastIndex(BandEdges, edge => edge <= hz);
            if (band < 0 || band >= bands.Length) continue;
            bands[band] += Power(samples.AsSpan(0, n), k);
        }
        double total = bands.Sum();
        return bands.Select(e => e / total).ToArray();
    }

    private static double Power(ReadOnlySpan<float> samples, int bin)
    {
        double coefficient = 2 * Math.Cos(Math.Tau * bin / samples.Length);
        double previous = 0, beforeThat = 0;
        foreach (float s in samples)
        {
            double current = s + coefficient * previous - beforeThat;
            beforeThat = previous;
            previous = current;
        }
        return previous * previous + beforeThat * beforeThat - coefficient * previous * beforeThat;
    }

    /// <summary>Half the summed absolute difference of two fingerprints: 0 the same, 1 nothing shared.</summary>
    public static double Distance(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Sum() / 2;

    /// <summary>The energy-weighted mean band index: low for a thud, higher for a slap.</summary>
    public static double Centroid(double[] fingerprint) => fingerprint.Select((e, i) => e * i).Sum();

    /// <summary>
    /// How voiced a sound is: the strongest normalised autocorrelation at a lag between the given pitches,
    /// over 40 ms windows that are at least a quarter as loud as the loudest, with the pitch it was found at.
    /// </summary>
    public static (double Strength, double Hz) Periodicity(ReadOnlySpan<float> samples, int sampleRate, double lowHz, double highHz)
    {
        int window = sampleRate / 25;
        int hop = window / 4;
        int maxLag = (int)(sampleRate / lowHz);
        double loudest = 0;
        for (int start = 0; start + window + maxLag <= samples.Length; start += hop)
            loudest = Math.Max(loudest, Energy(samples.Slice(start, window)));
        double best = 0, bestHz = 0;
        for (int start = 0; start + window + maxLag <= samples.Length; start += hop)
        {
            var here = samples.Slice(start, window);
            double energy = Energy(here);
            if (energy < loudest / 4) continue;
            for (int lag = (int)(sampleRate / highHz); lag <= maxLag; lag++)
            {
                var later = samples.Slice(start + lag, window);
                double cross = 0;
                for (int i = 0; i < window; i++) cross += here[i] * later[i];
                double r = cross / Math.Sqrt(energy * Energy(later) + 1e-12);
                if (r > best) (best, bestHz) = (r, (double)sampleRate / lag);
            }
        }
        return (best, bestHz);
    }

    private static double Energy(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (float s in samples) energy += s * s;
        return energy;
    }
}
