namespace KnockoutAlley.Runtime.Audio;

/// <summary>The world's sound: the output device and the global listener volume.</summary>
public sealed class AudioSystem
{
    private float _listenerVolume = 1f;

    internal AudioSystem(IAudioOutput output)
    {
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
        return Output.Play(clip, GameMath.Clamp01(volume), loop);
    }
}
