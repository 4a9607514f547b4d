namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>
/// A warm fight allocates nothing per tick, blows, sparks, score labels, knock-outs and their fades
/// included, so the collector never pauses a fight. Allocation is deterministic; a timing would not be.
/// </summary>
[Collection(GameCollection.Name)]
public class AutoplayAllocationTests
{
    [Fact]
    public void A_warm_fight_of_the_busiest_level_allocates_nothing_until_its_last_knock_out()
    {
        var fight = WarmFightAllocation.Warm();
        Assert.True(fight.OpponentsAfterWarmUp >= 3, $"only {fight.OpponentsAfterWarmUp} opponents left after the warm-up");

        fight.MeasureToLastKnockOut();
        int knockOuts = fight.OpponentsAfterWarmUp - fight.OpponentsLeft;

        Assert.Equal(0, fight.OpponentsLeft);
        Assert.True(knockOuts >= 3, $"{knockOuts} knock-outs measured");
        Assert.True(fight.Allocating.Count == 0, $"over {fight.TicksMeasured} ticks: " + string.Join(", ", fight.Allocating));
    }

    [Fact]
    public void Blows_on_the_player_at_the_chosen_difficulty_allocate_nothing()
    {
        var fight = WarmFightAllocation.Warm();
        var player = CharacterControl._instance!;

        long bytes = SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 5; i++) player.GotHit(1);
        });

        Assert.Equal(0, bytes);
    }
}
