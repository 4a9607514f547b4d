
namespace KnockoutAlley.Tests.Game.Services;

[Collection(GameCollection.Name)]
public class ForAdsTests
{
    private static ForAds Buttons(World world) => world.CreateObject("ForAds").AddComponent<ForAds>();

    // Which call reports which achievement is checked where the game earns it (the level flow, the shop
    // and the knock-out counts); here, that the ten calls are the ten achievements, each unlocked whole.
    [Fact]
    public void Each_call_unlocks_one_achievement_of_its_own_through_the_coordinator()
    {
        GameStaticState.Reset();
        var world = new World();
        var games = Accounts.GamesReports.Install(world);
        var buttons = Buttons(world);
        world.Tick();
        var calls = typeof(ForAds).GetMethods().Where(m => m.Name.StartsWith("Achivement", StringComparison.Ordinal)).ToList();

        foreach (var call in calls) call.Invoke(buttons, null);

        var achievements = typeof(GPGSIds).GetFields().Select(f => f.Name).Where(n => n.StartsWith("achievement_", StringComparison.Ordinal));
        Assert.Equal(10, calls.Count);
        Assert.Equal(achievements.Order(), games.Unlocked.Order());
        Assert.All(games.Client.Calls.Where(c => c.StartsWith("Report", StringComparison.Ordinal)), c => Assert.EndsWith(" 100", c));
    }

    [Fact]
    public void Without_the_services_an_unlock_is_skipped_and_quitting_still_works()
    {
        GameStaticState.Reset();
        var buttons = Buttons(new World());
        Assert.Same(buttons, ForAds._instance);

        buttons.Achivement9Call();
        buttons.OnQuitYes();

        Assert.True(buttons.World.QuitRequested);
        buttons.Enabled = false;
        Assert.Null(ForAds._instance);
    }
}
