
namespace KnockoutAlley.Fight;

/// <summary>The clip library, the music source and the camera's one-shot source.</summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// Holds the most recently enabled manager and turns null when that one is disabled, so callers
    /// must allow for null.
    /// </summary>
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
    /// <summary>The background music, looping.</summary>
    public AudioSource? _selfAudio;
    /// <summary>One-shot effects: the main camera's source.</summary>
    public AudioSource? _camAudio;

    /// <summary>Each one-shot as it is played, heard or not (muted, no device): the captions follow it.</summary>
    public event Action<AudioClip>? OneShotPlayed;

    protected override void Awake()
    {
        FillClips(GameSounds.Library);
        // An assigned source wins, then one already on this object; a new one is added only when
        // both are missing, so Loop has a source to act on.
        _selfAudio ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _selfAudio.Loop = true;
    }

    protected override void OnEnable()
    {
        _instance = this;
        var cameraAudio = World.FindWithTag(Camera.MainCameraTag)?.GetComponent<AudioSource>();
        if (cameraAudio != null) _camAudio = cameraAudio;
        ApplyVolumes();
        PlayerSettings.Changed += ApplyVolumes;
    }

    // The scene builder may hand the camera's source over after the manager is enabled.
    protected override void Start() => ApplyVolumes();

    protected override void OnDisable()
    {
        PlayerSettings.Changed -= ApplyVolumes;
        if (_instance == this) _instance = null;
    }

    /// <summary>The settings' music and effects volumes; the sound button's mute stays on top of both.</summary>
    public void ApplyVolumes()
    {
        var settings = PlayerSettings.Current;
        if (_selfAudio != null) _selfAudio.Volume = settings.musicVolume;
        if (_camAudio != null) _camAudio.Volume = settings.effectsVolume;
    }

    /// <summary>Switches the music to a clip, played from its start.</summary>
    public void ChangeSound(AudioClip? clip)
    {
        if (_selfAudio == null) return;
        // A null clip is assigned too, replacing the current music, whereas PlayOnCamera ignores
        // null.
        _selfAudio.Clip = clip;
        _selfAudio.Play();
    }

    /// <summary>Plays a clip once on the camera's source, when both exist.</summary>
    public static void PlayOnCamera(AudioClip? clip)
    {
        var audio = _instance;
        if (audio == null || clip == null) return;
        audio._camAudio?.PlayOneShot(clip);
        audio.OneShotPlayed?.Invoke(clip);
    }

    /// <summary>Every clip the scene left empty comes from the synthesised library, under its field's name.</summary>
    private void FillClips(SoundLibrary library)
    {
        // The field's spelling is the lookup key: levelFial asks for "levelFial", so renaming a
        // field also changes what the library must contain.
        MenuBg ??= library[nameof(MenuBg)];
        SelectionBg ??= library[nameof(SelectionBg)];
        Hit1 ??= library[nameof(Hit1)];
        Hit2 ??= library[nameof(Hit2)];
        kick1 ??= library[nameof(kick1)];
        kick2 ??= library[nameof(kick2)];
        levelFial ??= library[nameof(levelFial)];
        levelCompleted ??= library[nameof(levelCompleted)];
        gotHit ??= library[nameof(gotHit)];
        enemyDie ??= library[nameof(enemyDie)];
        heroDie ??= library[nameof(heroDie)];
        sideick ??= library[nameof(sideick)];
        enemyWithWeapon ??= library[nameof(enemyWithWeapon)];
        enemyHit1 ??= library[nameof(enemyHit1)];
        enemyHit2 ??= library[nameof(enemyHit2)];
        flipHit ??= library[nameof(flipHit)];
        upperCut ??= library[nameof(upperCut)];
        enemyReaction1 ??= library[nameof(enemyReaction1)];
        enemyReaction2 ??= library[nameof(enemyReaction2)];
        playArea ??= library[nameof(playArea)];
    }
}
