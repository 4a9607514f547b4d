
namespace KnockoutAlley.Tests.Game.Services;

[Collection(GameCollection.Name)]
public class ForAdsTests
{
    public static TheoryData<string, string> Achievements => new()
    {
        { nameof(ForAds.Achivement1Call), "achievement_1st_theme" },
        { nameof(ForAds.Achivement2Call), "achievement_2nd_theme" },
        { nameof(ForAds.Achivement3Call), "achievement_3rd__theme" },
        { nameof(ForAds.Achivement4Call), "achievement_4th_theme" },
        { nameof(ForAds.Achivement5Call), "achievement_all_glouse" },
        { nameof(ForAds.Achivement6Call), "achievement_all_dress" },
        { nameof(ForAds.Achivement7Call), "achievement_all_tatto" },
        { nameof(ForAds.Achivement8Call), "achievement_streanth" },
        { nameof(ForAds.Achivement9Call), "achievement_10_fat_guy" },
        { nameof(ForAds.Achivement10Call), "achievement_50_normal_guy" },
    };

    private static ForAds Buttons()
    {
        GameStaticState.Reset();
        return new World().CreateObject("ForAds").AddComponent<ForAds>();
    }

    [Theory]
    [MemberData(nameof(Achievements))]
    public void Each_call_unlocks_its_own_achievement_through_the_services(string call, string achievement)
    {
        var buttons = Buttons();
        var unlocked = new List<string>();
        ForAds.UnlockAchievment = unlocked.Add;

        typeof(ForAds).GetMethod(call)!.Invoke(buttons, null);

        Assert.Equal([achievement], unlocked);
    }

    [Fact]
    public void Without_the_services_an_unlock_is_skipped_and_quitting_still_works()
    {
        var buttons = Buttons();
        Assert.Same(buttons, ForAds._instance);

        buttons.Achivement9Call();
        buttons.OnQuitYes();

        Assert.True(buttons.World.QuitRequested);
        buttons.Enabled = false;
        Assert.Null(ForAds._instance);
    }
}
