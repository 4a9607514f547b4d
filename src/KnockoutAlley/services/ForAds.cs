
namespace KnockoutAlley.Services;

/// <summary>
/// The achievement calls of a scene: each method unlocks one fixed achievement through the services
/// coordinator; without one an unlock is skipped. The exit confirmation quits through here too.
/// </summary>
public sealed class ForAds : Component
{
    public static ForAds? _instance;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    public void Achivement1Call() => Unlock(GPGSIds.achievement_1st_theme);
    public void Achivement2Call() => Unlock(GPGSIds.achievement_2nd_theme);
    public void Achivement3Call() => Unlock(GPGSIds.achievement_3rd__theme);
    public void Achivement4Call() => Unlock(GPGSIds.achievement_4th_theme);
    public void Achivement5Call() => Unlock(GPGSIds.achievement_all_glouse);
    public void Achivement6Call() => Unlock(GPGSIds.achievement_all_dress);
    public void Achivement7Call() => Unlock(GPGSIds.achievement_all_tatto);
    public void Achivement8Call() => Unlock(GPGSIds.achievement_streanth);
    public void Achivement9Call() => Unlock(GPGSIds.achievement_10_fat_guy);
    public void Achivement10Call() => Unlock(GPGSIds.achievement_50_normal_guy);

    public void OnQuitYes() => World.RequestQuit();

    private static void Unlock(string achievement) => PluginManager.Instance?.UnlockAchievment(achievement);
}
