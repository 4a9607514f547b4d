namespace KnockoutAlley.Runtime.Audio;

/// <summary>The world's sound: the output device and the global listener volume.</summary>
public sealed class AudioSystem
{
    private float _listenerVolume = 1f;
    private readonly World _world;

    /// <summary>The voice of a sound held back while the world resimulates: it plays nowhere, and stopping it does nothing.</summary>
    internal const int HeldBackVoice = -1;

    internal AudioSystem(World world, IAudioOutput output)
    {
        _world = world;
        Output = output;
        Output.MasterVolume = 1f;
    }

    public IAudioOutput Output { get; }

    /// <summary>Every clip's loudness is multiplied by this; 0 mutes the game.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = GameMath.Clamp01(value);
            Output.MasterVolume = _listenerVolume;
        }
    }

    private const int HistoryLength = 256;

    /// <summary>
    /// The latest clips played, newest last; tests and the state snapshot read it. Its room is taken at
    /// once, so playing a sound never grows it.
    /// </summary>
    public List<string> History { get; } = new(HistoryLength);

    internal int Play(AudioClip clip, float volume, bool loop)
    {
        if (History.Count >= HistoryLength) History.RemoveAt(0);
        History.Add(clip.Name);
        // Ticks played again after a rollback started their sounds the first time already.
        if (_world.IsResimulating) return HeldBackVoice;
        return Output.Play(clip, GameMath.Clamp01(volume), loop);
    }

    internal void Stop(int voice)
    {
        if (voice != HeldBackVoice) Output.Stop(voice);
    }

    internal void SetVolume(int voice, float volume)
    {
        if (voice != HeldBackVoice) Output.SetVolume(voice, volume);
    }
}
