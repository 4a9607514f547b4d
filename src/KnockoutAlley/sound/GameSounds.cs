
namespace KnockoutAlley.Sound;

/// <summary>
/// Every sound of the game, synthesised from code; there are no audio files. One method per clip, named
/// after the audio manager's field it fills, and <see cref="Library"/> holding them all, built once.
/// </summary>
public static partial class GameSounds
{
    public const int EffectRate = 44100;
    /// <summary>Music has little above 10 kHz, so half the rate halves its memory and build time.</summary>
    public const int MusicRate = 22050;
    /// <summary>Music plays under the effects, so it peaks lower.</summary>
    public const float EffectPeak = 0.85f;
    public const float MusicPeak = 0.55f;

    private static readonly Lazy<SoundLibrary> _library = new(Build);

    public static SoundLibrary Library => _library.Value;

    /// <summary>In the audio manager's order of fields. Clips are independent, so they are built side by side.</summary>
    private static readonly Func<AudioClip>[] Builders =
    [
        MenuBg, SelectionBg, Hit1, Hit2, kick1, kick2, levelFial, levelCompleted, gotHit, enemyDie, heroDie,
        sideick, enemyWithWeapon, enemyHit1, enemyHit2, flipHit, upperCut, enemyReaction1, enemyReaction2, playArea,
    ];

    /// <summary>A fresh library; <see cref="Library"/> keeps the one built first.</summary>
    public static SoundLibrary Build()
    {
        var clips = new AudioClip[Builders.Length];
        Parallel.For(0, Builders.Length, i => clips[i] = Builders[i]());
        return new SoundLibrary(clips);
    }

    private static SampleCanvas Effect(double seconds) => new(seconds, EffectRate);

    private static AudioClip Finish(this SampleCanvas canvas, string name) =>
        canvas.ToClip(name, canvas.Loops ? MusicPeak : EffectPeak);
}
