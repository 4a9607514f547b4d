
/*
 * Checks how queued key events turn into the down, held and up answers that game code reads on
 * each tick. Events wait in the queue until world.Tick, so every test queues first, ticks, and
 * then asks.
 */
namespace KnockoutAlley.Tests.Input;

public class KeyInputTests
{
    /// <summary>
    /// Packs the three answers into one string in the order down, held, up, with a dash for no; "-
    /// held -" is a key held since an earlier tick.
    /// </summary>
    private static string State(World world, Key key)
        => $"{(world.Input.GetKeyDown(key) ? "down" : "-")} {(world.Input.GetKey(key) ? "held" : "-")} {(world.Input.GetKeyUp(key) ? "up" : "-")}";

    [Fact]
    public void PressAndReleaseInOneTickAreSeenOnConsecutiveTicks()
    {
        var world = new World();
        world.Input.EnqueueKey(Key.Space, true);
        // The release must wait for the second tick; applied at once, a quick press would never be
        // seen as held.
        world.Input.EnqueueKey(Key.Space, false);

        world.Tick();
        Assert.Equal("down held -", State(world, Key.Space));
        world.Tick();
        Assert.Equal("- - up", State(world, Key.Space));
        world.Tick();
        Assert.Equal("- - -", State(world, Key.Space));
    }

    [Fact]
    public void HeldKeyReportsItsPressOnceAndRepeatsAreIgnored()
    {
        var world = new World();
        world.Input.EnqueueKey(Key.A, true);
        world.Tick();
        // A second press without a release between, as keyboard repeat sends, must not report
        // "down" again.
        world.Input.EnqueueKey(Key.A, true);
        world.Tick();
        Assert.Equal("- held -", State(world, Key.A));
        Assert.Equal("- - -", State(world, Key.B));
    }

    [Fact]
    public void BackPressedIsEscapeGoingDownThisTick()
    {
        var world = new World();
        world.Input.EnqueueKey(Key.Escape, true);
        world.Tick();
        Assert.True(world.Input.BackPressed);
        // No new event arrives on this tick, so the press is over although the key is still held.
        world.Tick();
        Assert.False(world.Input.BackPressed);
        Assert.True(world.Input.GetKey(Key.Escape));
    }
}
