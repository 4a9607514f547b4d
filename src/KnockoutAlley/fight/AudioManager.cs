using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The clip library, the music source and the camera's one-shot source.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? _instance;

    public AudioClip? MenuBg;
    public AudioClip? SelectionBg;
    public AudioClip? Hit1;
    public AudioClip? Hit2;
    public AudioClip? kick1;
    public AudioClip? kick2;
    public AudioClip? levelFial;
    public AudioClip? levelCompleted;
    public AudioClip? gotHit;
    public AudioClip? enemyDie;
    public AudioClip? heroDie;
    public AudioClip? sideick;
    public AudioClip? enemyWithWeapon;
    public AudioClip? enemyHit1;
    public AudioClip? enemyHit2;
    public AudioClip? flipHit;
    public AudioClip? upperCut;
    public AudioClip? enemyReaction1;
    public AudioClip? enemyReaction2;
    public AudioClip? playArea;
    public AudioSource? _selfAudio;
    public AudioSource? _camAudio;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Puts a clip on the music source and plays it from its start.</summary>
    public void ChangeSound(AudioClip? clip)
    {
        if (_selfAudio == null) return;
        _selfAudio.Clip = clip;
        _selfAudio.Play();
    }

    /// <summary>Plays a clip once on the camera's source, when both exist.</summary>
    public static void PlayOnCamera(AudioClip? clip)
    {
        var audio = _instance;
        if (audio?._camAudio != null && clip != null) audio._camAudio.PlayOneShot(clip);
    }
}
