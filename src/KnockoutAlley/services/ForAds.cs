
namespace KnockoutAlley.Services;

/// <summary>
/// The achievement buttons of a scene: each method unlocks one fixed achievement through the services
/// coordinator, which hands itself in through <see cref="UnlockAchievment"/>; without one an unlock is
/// skipped. The exit confirmation quits through here too.
/// </summary>
public sealed class ForAds : Component
{
    public static ForAds? _instance;

    /// <summary>The coordinator's unlock, given an achievement's identifier name; null when there is none.</summary>
    public static Action<string>? UnlockAchievment;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    public void Achivement1Call() => Unlock("achievement_1st_theme");
    public void Achivement2Call() => Unlock("achievement_2nd_theme");
    public void Achivement3Call() => Unlock("achievement_3rd__theme");
    public void Achivement4Call() => Unlock("achievement_4th_theme");
    public void Achivement5Call() => Unlock("achievement_all_glouse");
    public void Achivement6Call() => Unlock("achievement_all_dress");
    public void Achivement7Call() => Unlock("achievement_all_tatto");
    public void Achivement8Call() => Unlock("achievement_streanth");
    public void Achivement9Call() => Unlock("achievement_10_fat_guy");
    public void Achivement10Call() => Unlock("achievement_50_normal_guy");

    public void OnQuitYes() => World.RequestQuit();

    private static void Unlock(string achievement) => UnlockAchievment?.Invoke(achievement);
}
