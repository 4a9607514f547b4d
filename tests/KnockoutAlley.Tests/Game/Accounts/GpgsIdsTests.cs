/*
 * Reads the public fields of GPGSIds by reflection and compares them with the backend's catalogue,
 * so that an identifier changed on one side alone is noticed.
 */
using KnockoutAlley.Services.Endpoints;

namespace KnockoutAlley.Tests.Game.Accounts;

public sealed class GpgsIdsTests
{
    [Fact]
    public void The_games_identifiers_are_16_characters_each_and_the_ones_the_backend_is_configured_with()
    {
        var ids = typeof(GPGSIds).GetFields().ToDictionary(f => f.Name, f => (string)f.GetValue(null)!);

        Assert.Equal(11, ids.Count);
        Assert.All(ids.Values, id => Assert.Equal(16, id.Length));
        Assert.Equal(ids.Count, ids.Values.Distinct().Count());
        // Both sides are sorted, so declaration order does not matter, but a missing, extra or
        // altered id does.
        Assert.Equal(GamesCatalogue.Achievements.Select(a => a.Id).Order(),
            ids.Where(i => i.Key.StartsWith("achievement_", StringComparison.Ordinal)).Select(i => i.Value).Order());
        Assert.Equal([GPGSIds.leaderboard_best_fighter], GamesCatalogue.Leaderboards.Keys);
    }
}
