namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// Renders each distinct note or drum hit once and adds scaled copies of it to a canvas: a loop plays the
/// same few sounds hundreds of times, and adding a copy costs far less than synthesising it again. The
/// key must name everything the render depends on; the gain is applied to the copy.
/// </summary>
public sealed class ShotCache(SampleCanvas target, double longestShot)
{
    private readonly Dictionary<object, float[]> _shots = new();

    public void Play(object key, double at, float gain, Action<SampleCanvas> render)
    {
        if (!_shots.TryGetValue(key, out var shot))
        {
            var scratch = new SampleCanvas(longestShot, target.SampleRate);
            render(scratch);
            if (scratch.Samples[^1] != 0) throw new InvalidOperationException($"The sound {key} lasts longer than {longestShot} s.");
            int length = scratch.Samples.Length;
            while (length > 0 && scratch.Samples[length - 1] == 0) length--;
            shot = scratch.Samples[..length];
            _shots.Add(key, shot);
        }
        target.Mix(shot, at, gain);
    }
}
