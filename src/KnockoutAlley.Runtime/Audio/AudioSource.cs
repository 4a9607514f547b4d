namespace KnockoutAlley.Runtime.Audio;

/// <summary>A sound emitter on an object: one clip that can play or loop, plus one-shot clips over it.</summary>
public sealed class AudioSource : Component
{
    // The sound device's handle: each machine numbers its voices its own way.
    [MachineLocal] private int _voice;
    private double _endsAt;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = GameMath.Clamp01(value);
            if (_voice != 0) World.Audio.SetVolume(_voice, _volume);
        }
    }

    /// <summary>The main clip is sounding (one-shots are not counted). Measured in real time.</summary>
    public bool IsPlaying => _voice != 0 && (Loop || World.Time.RealTimePrecise < _endsAt);

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = World.Audio.Play(Clip, _volume, Loop);
        _endsAt = World.Time.RealTimePrecise + Clip.Length;
    }

    public void Stop()
    {
        if (_voice == 0) return;
        World.Audio.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        World.Audio.Play(clip, _volume * volumeScale, loop: false);
    }
}
