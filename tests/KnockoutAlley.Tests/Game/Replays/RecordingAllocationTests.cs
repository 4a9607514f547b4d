using KnockoutAlley.Tests.Game.Autoplay;

namespace KnockoutAlley.Tests.Game.Replays;

/// <summary>
/// Recording adds nothing to what a warm fight allocates per tick: the events go into a buffer made when
/// the recording starts. The fight is the allocation test's own, with a recorder listening to its input.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RecordingAllocationTests
{
    [Fact]
    public void A_warm_recorded_fight_of_the_busiest_level_allocates_nothing_until_its_last_knock_out()
    {
        var fight = WarmFightAllocation.Begin();
        var recorder = ReplayRecorder.Begin(fight.Fight.World, "Theme4", WarmFightAllocation.BusiestLevel, GameStaticState.Types);
        fight.WarmUp();
        Assert.True(fight.OpponentsAfterWarmUp >= 3, $"only {fight.OpponentsAfterWarmUp} opponents left after the warm-up");

        int eventsBefore = recorder.EventCount;
        fight.MeasureToLastKnockOut();

        Assert.Equal(0, fight.OpponentsLeft);
        Assert.True(recorder.EventCount > eventsBefore + 100, $"{recorder.EventCount - eventsBefore} events recorded while measured");
        Assert.True(fight.Allocating.Count == 0, $"over {fight.TicksMeasured} ticks: " + string.Join(", ", fight.Allocating));
    }
}
