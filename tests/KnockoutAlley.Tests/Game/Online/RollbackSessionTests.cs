/*
 * Checks rollback sessions, which run ahead on guessed remote inputs and replay once the real ones
 * arrive. The tests of a whole match step two sessions through a SessionPair, which delivers
 * inputs and checksums a fixed number of frames late, and compare the outcome with the same inputs
 * played locally. The others feed a single session by hand to pin what it accepts and what it
 * leaves unchanged.
 */
namespace KnockoutAlley.Tests.Game.Online;

public sealed class RollbackSessionTests
{
    private const int Ticks = 600;

    // Inputs held for a while and changed now and then, as a player's are.
    private static byte HostDevice(long tick) => (byte)(tick / 10 % 3);
    /// <summary>
    /// The two devices change at different ticks: the host's every 10, the guest's every 7. Guest
    /// tick 15 gives 15 / 7 = 2, 2 % 4 = 2, times 2 = 4.
    /// </summary>
    private static byte GuestDevice(long tick) => (byte)(tick / 7 % 4 * 2);

    /// <summary>What a device read at tick t − delay gives tick t; the first ticks stand still.</summary>
    private static Func<long, byte> Delayed(Func<long, byte> device, int delay) => t => t < delay ? (byte)0 : device(t - delay);

    [Theory]
    // latency in frames, input delay, deepest rollback, whether a side had to wait
    [InlineData(1, 0, 1, false)]
    [InlineData(4, 0, 4, false)]
    [InlineData(4, 2, 2, false)]
    [InlineData(3, 3, 0, false)]
    [InlineData(8, 0, 8, false)]
    [InlineData(12, 1, 8, true)]
    public void Both_sides_end_as_the_same_inputs_played_locally_whatever_the_latency(int latency, int delay, int deepest, bool stalls)
    {
        var pair = new SessionPair(latency, delay, HostDevice, GuestDevice);

        pair.RunUntil(Ticks);

        // The local run has no delay of its own, so the shift is put into its inputs: with delay
        // 2, host tick 12 gets device(10) = 1.
        var host = Delayed(HostDevice, delay);
        var guest = Delayed(GuestDevice, delay);
        var expected = CountingGame.Local(Ticks, host, guest);
        Assert.Equal(expected, (pair.HostGame.Host, pair.HostGame.Guest));
        Assert.Equal(expected, (pair.GuestGame.Host, pair.GuestGame.Guest));
        Assert.Equal(Ticks, pair.HostGame.PresentTicks);
        Assert.Equal(Ticks, pair.GuestGame.PresentTicks);
        // The depth expected is latency minus delay, so 4 − 2 = 2 and 3 − 3 = 0. For 12 − 1 = 11
        // the row expects 8 and a wait instead.
        Assert.Equal(deepest, Math.Max(pair.Host.DeepestRollback, pair.Guest.DeepestRollback));
        Assert.Equal(deepest > 0, pair.HostGame.ResimulatedTicks > 0);
        Assert.Equal(stalls, pair.Host.Stalls + pair.Guest.Stalls > 0);
        Assert.InRange(pair.MostAhead, 0, RollbackSession.MaxPrediction);
        Assert.False(pair.Host.Desynced || pair.Guest.Desynced);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(6, 2)]
    public void A_remote_input_not_yet_arrived_is_predicted_as_the_last_one_repeated(int latency, int delay)
    {
        var pair = new SessionPair(latency, delay, HostDevice, GuestDevice);

        pair.RunUntil(200);

        // At its first run, tick t knew the guest's inputs up to t + delay − latency.
        var guest = Delayed(GuestDevice, delay);
        // Starting at the latency keeps the known tick from going negative. With latency 4 and
        // delay 0, tick 7 first ran with the guest's input of tick 3, which is 0, and was run
        // again with its own, 2.
        for (long t = latency; t < 200; t++)
        {
            long known = Math.Min(t, t + delay - latency);
            Assert.Equal(guest(known), pair.HostGame.FirstRan[t].Guest);
            Assert.Equal(guest(t), pair.HostGame.Ran[t].Guest);
        }
    }

    [Fact]
    public void The_checksum_stops_both_sides_at_the_first_second_after_one_input_was_broken_on_its_way()
    {
        var pair = new SessionPair(3, 1, HostDevice, GuestDevice) { HostWire = (tick, input) => tick == 100 ? (byte)(input + 1) : input };

        // Counts frames, because stopped sessions would not reach a target tick and RunUntil would
        // go on to its frame limit.
        pair.Run(400);

        // Tick 100 lies after the first checksum, which still agrees; the second is the first to
        // cover the altered input. Only the guest received the altered value, yet both sides must
        // report the same tick.
        Assert.Equal(2 * RollbackSession.ChecksumInterval, pair.Host.DesyncTick);
        Assert.Equal(2 * RollbackSession.ChecksumInterval, pair.Guest.DesyncTick);
        Assert.InRange(pair.Host.Tick, 120, 140);
        Assert.False(pair.Host.Step());
    }

    [Theory]
    [InlineData(-1L, false)]
    [InlineData(RollbackSession.MaxRemoteLead + 1L, false)]
    [InlineData(RollbackSession.MaxRemoteLead, true)]
    [InlineData(0L, true)]
    public void A_remote_input_no_real_peer_could_send_is_refused(long tick, bool accepted)
    {
        var session = new RollbackSession(new CountingGame(_ => 0), localIsHost: true, inputDelay: 0);

        Assert.Equal(accepted, session.ReceiveRemoteInput(tick, 1));
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(-60L, false)]
    [InlineData(59L, false)]
    [InlineData(60L, true)]
    [InlineData(120L, false)]
    public void A_checksum_only_counts_on_a_checksum_tick_the_peer_could_have_reached(long tick, bool accepted)
    {
        // The session has not stepped yet, so 120 is refused although it is a multiple of 60: only
        // the first checksum tick is within reach.
        var session = new RollbackSession(new CountingGame(_ => 0), localIsHost: true, inputDelay: 0);

        Assert.Equal(accepted, session.ReceiveRemoteChecksum(tick, 5));
    }

    [Fact]
    public void An_input_heard_twice_keeps_its_first_value_and_rolls_nothing_back()
    {
        var game = new CountingGame(_ => 0);
        var session = game.Session = new RollbackSession(game, localIsHost: true, inputDelay: 0);
        for (int i = 0; i < 4; i++) session.Step();
        session.ReceiveRemoteInput(2, 0);

        // Tick 2 already ran with 0, so accepting 9 would force a rollback on the next step.
        session.ReceiveRemoteInput(2, 9);
        session.Step();

        Assert.Equal(0, session.Rollbacks);
        Assert.Equal(0, game.Ran[2].Guest);
    }

    [Fact]
    public void An_input_delay_outside_zero_to_three_ticks_is_refused()
    {
        // 4 and −1 are the nearest values outside the range; the latency test above runs with both
        // 0 and 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RollbackSession(new CountingGame(_ => 0), true, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RollbackSession(new CountingGame(_ => 0), true, -1));
    }
}
