using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The clip library and the camera's one-shot source.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? _instance;

    public AudioClip? heroDie;
    public AudioSource? _camAudio;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }
}
