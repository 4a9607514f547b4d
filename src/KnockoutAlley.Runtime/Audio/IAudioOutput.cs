namespace KnockoutAlley.Runtime.Audio;

/// <summary>Where sound goes: a sound device in the window, nowhere headless.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>The global listener volume, 0 to 1.</summary>
    float MasterVolume { set; }
}

/// <summary>Plays nothing: for headless runs, tests and machines without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int _next;

    public int Play(AudioClip clip, float volume, bool loop) => ++_next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public float MasterVolume { set { } }
}
