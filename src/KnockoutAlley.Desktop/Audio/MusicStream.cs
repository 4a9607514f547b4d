using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Audio;

/// <summary>
/// A looping clip (the music) played by feeding the device a little at a time from the clip's own
/// samples, round and round without a gap. Loaded whole, the device would keep its own copy of every
/// piece of music ever played, converted to its format (about four times the clip's size), for good.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Frames a feed: twice this is queued, about 0.7 s at the music's rate.</summary>
    public const int FeedFrames = 8192;

    private readonly AudioClip _clip;
    private readonly short[] _feed = new short[FeedFrames];
    private readonly Rl.AudioStream _stream;
    private int _position;

    public MusicStream(AudioClip clip, float volume)
    {
        _clip = clip;
        Raylib.SetAudioStreamBufferSizeDefault(FeedFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Volume = volume;
        // Both halves of the queue start empty.
        Feed();
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public float Volume
    {
        set => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Tops the queue up; called once a frame.</summary>
    public void Update()
    {
        while (Raylib.IsAudioStreamProcessed(_stream)) Feed();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Feed()
    {
        var samples = _clip.Samples;
        int filled = 0;
        while (filled < FeedFrames)
        {
            int run = Math.Min(FeedFrames - filled, samples.Length - _position);
            Pcm16.Convert(samples.AsSpan(_position, run), _feed.AsSpan(filled, run));
            filled += run;
            _position = (_position + run) % samples.Length;
        }
        fixed (short* feed = _feed) Raylib.UpdateAudioStream(_stream, feed, FeedFrames);
    }
}
