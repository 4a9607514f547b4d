using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Audio;

/// <summary>
/// Plays the game's clips on raylib's sound device. Each clip becomes one sound, loaded on first play;
/// every voice is an alias of it, so the same clip can overlap itself. Looping clips (the music) are fed
/// to the device as they play instead (<see cref="MusicStream"/>). Call <see cref="Update"/> once a frame
/// to feed the music and free finished voices. Only for an initialised audio device.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Rl.Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, MusicStream> _music = new();
    private int _nextVoice;
    private bool _disposed;

    internal RaylibAudioOutput()
    {
        if (!Raylib.IsAudioDeviceReady()) throw new InvalidOperationException("The audio device is not ready.");
    }

    public float MasterVolume
    {
        set
        {
            if (!_disposed) Raylib.SetMasterVolume(Math.Clamp(value, 0f, 1f));
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int handle = ++_nextVoice;
        if (_disposed || clip.Samples.Length == 0 || clip.SampleRate <= 0) return handle;
        if (loop)
        {
            _music[handle] = new MusicStream(clip, volume);
            return handle;
        }
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        _voices[handle] = new Voice(alias);
        return handle;
    }

    public void Stop(int voice)
    {
        if (_music.Remove(voice, out var music))
        {
            music.Dispose();
            return;
        }
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        else if (_music.TryGetValue(voice, out var music)) music.Volume = volume;
    }

    /// <summary>Feeds the music and releases one-shots that finished.</summary>
    public void Update()
    {
        foreach (var music in _music.Values) music.Update();
        foreach (var (handle, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound)) continue;
            Raylib.UnloadSoundAlias(voice.Sound);
            _voices.Remove(handle);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var music in _music.Values) music.Dispose();
        _music.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private Rl.Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        int frames = clip.Samples.Length;
        var wave = new Rl.Wave
        {
            SampleCount = (uint)frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(frames * sizeof(short))),
        };
        Pcm16.Convert(clip.Samples, new Span<short>(wave.Data, frames));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    private readonly record struct Voice(Rl.Sound Sound);
}
