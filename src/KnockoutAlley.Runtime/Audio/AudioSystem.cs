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

    /// <summary>Clips played so far, newest last; tests and the state snapshot read it.</summary>
    public List<string> History { get; } = new();

    internal int Play(AudioClip clip, float volume, bool loop)
    {
        if (History.Count >= 256) History.RemoveAt(0);
        History.Add(clip.Name);
        return Output.Play(clip, GameMath.Clamp01(volume), loop);
    }
}
