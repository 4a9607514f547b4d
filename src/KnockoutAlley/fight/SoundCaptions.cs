namespace KnockoutAlley.Fight;

/// <summary>What each sound of a fight says in words, for players who cannot hear it; keys of the translation table.</summary>
public static class SoundCaptions
{
    public const string PunchLands = "punch lands";
    public const string Groan = "groan";
    public const string CrowdCheers = "crowd cheers";

    /// <summary>By the audio manager's field (the clip's name).</summary>
    public static readonly IReadOnlyDictionary<string, string> ByClip = new Dictionary<string, string>
    {
        [nameof(AudioManager.Hit1)] = PunchLands,
        [nameof(AudioManager.kick1)] = "kick lands",
        [nameof(AudioManager.enemyReaction1)] = Groan,
        [nameof(AudioManager.enemyReaction2)] = Groan,
        [nameof(AudioManager.levelCompleted)] = CrowdCheers,
        [nameof(AudioManager.levelFial)] = "sad horn",
        [nameof(AudioManager.gotHit)] = "you grunt",
        [nameof(AudioManager.enemyHit1)] = "blow lands on you",
        [nameof(AudioManager.enemyWithWeapon)] = "pipe clangs",
        [nameof(AudioManager.enemyDie)] = "body falls",
        [nameof(AudioManager.heroDie)] = "you go down",
    };

    public static string? For(AudioClip clip) => ByClip.TryGetValue(clip.Name, out var caption) ? caption : null;
}
