
/*
 * Checks the achievement calls and the quit answer of ForAds on a bare World, without starting the
 * game. Buttons builds the component after clearing the static state, and a test that wants to see
 * unlocks then plugs its own delegate into the static UnlockAchievment.
 */
namespace KnockoutAlley.Tests.Game.Services;

[Collection(GameCollection.Name)]
public class ForAdsTests
{
    private static ForAds Buttons()
    {
        // The unlock delegate and the instance are static, so one left by an earlier test would
        // survive into this one; the test without services relies on this reset.
        GameStaticState.Reset();
        return new World().CreateObject("ForAds").AddComponent<ForAds>();
    }

    // Which call reports which achievement is checked where the game earns it (the level flow and the
    // knock-out counts); here, that the ten calls are ten different achievements.
    [Fact]
    public void Each_call_unlocks_one_achievement_of_its_own_through_the_services()
    {
        var buttons = Buttons();
        var unlocked = new List<string>();
        ForAds.UnlockAchievment = unlocked.Add;
        // Found by name prefix, so a method added later is exercised too and then trips the count
        // of ten below.
        var calls = typeof(ForAds).GetMethods().Where(m => m.Name.StartsWith("Achivement", StringComparison.Ordinal)).ToList();

        foreach (var call in calls)
        {
            int before = unlocked.Count;
            call.Invoke(buttons, null);
            Assert.Equal(before + 1, unlocked.Count);
        }

        Assert.Equal(10, calls.Count);
        // Catches two calls that report the same id, which the one-more-each-time check in the
        // loop would let through.
        Assert.Equal(calls.Count, unlocked.Distinct().Count());
        Assert.All(unlocked, id => Assert.StartsWith("achievement_", id));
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
        // Disabling the component must also clear the static reference.
        Assert.Null(ForAds._instance);
    }
}
