
/*
 * Plays real fights in a MatchWorld, which starts past the lobby and the first intro, and checks
 * that blows, blocks, distance and rounds come out right. A test usually brings the fighters
 * within reach with StandClose, presses keys and runs the clock long enough for the move to finish
 * before it reads the score. The match, the sliders and the device choice are static, so these
 * tests share a collection and do not run in parallel.
 */
namespace KnockoutAlley.Tests.Game.Versus;

[Collection(GameCollection.Name)]
public sealed class VersusMatchTests
{
    [Theory]
    [InlineData(Key.D, false, VersusBlows.Punch)]
    [InlineData(Key.C, false, VersusBlows.SideKick)]
    [InlineData(Key.E, false, VersusBlows.HighKick)]
    [InlineData(Key.J, true, VersusBlows.Punch)]
    [InlineData(Key.Left, true, VersusBlows.SideKick)]
    [InlineData(Key.U, true, VersusBlows.HighKick)]
    public void A_blow_takes_the_health_of_its_move_once_whatever_its_limbs_touch(Key key, bool guestStrikes, float loss)
    {
        var match = new MatchWorld();
        match.StandClose();

        match.Press(key);
        // A second lets the whole move play, so a second hit by another limb of the same blow
        // would show up as a double loss.
        match.Run(1f);

        var score = match.Match.score;
        Assert.Equal(MatchScore.FullHealth - (guestStrikes ? loss : 0f), score.hostHealth, 3);
        Assert.Equal(MatchScore.FullHealth - (guestStrikes ? 0f : loss), score.guestHealth, 3);
        var sliders = UIManagerMultiPlayer._instance!;
        // The sliders are filled from 0 to 1, so a health of 100 is a full bar.
        Assert.Equal(score.hostHealth / 100f, sliders.p1!.FillAmount, 3);
        Assert.Equal(score.guestHealth / 100f, sliders.p2!.FillAmount, 3);
    }

    [Fact]
    public void Fighters_attacking_each_other_stop_where_they_meet_and_never_walk_through()
    {
        var match = new MatchWorld();
        float closest = float.MaxValue;
        for (int i = 0; i < 24; i++)
        {
            match.Press(i % 2 == 0 ? Key.D : Key.J);
            // The gap is measured on every tick, not just at the end, and the guest stands to the
            // right: a negative gap would mean that the fighters had passed through each other.
            match.Run(0.3f, () => closest = MathF.Min(closest, match.Guest.Transform.Position.X - match.Host.Transform.Position.X));
        }

        // The lower bound shows that they kept apart, the upper one that they did come together.
        Assert.InRange(closest, 0.9f, 1.3f);
        Assert.True(match.Host.somethingisThere);
    }

    [Fact]
    public void A_ducking_fighter_takes_no_health_and_only_his_own_guard_goes_up()
    {
        var match = new MatchWorld();
        match.StandClose();

        match.Press(Key.Down);
        // The guard needs a moment to go up before the punch is thrown.
        match.Run(0.1f);
        Assert.Equal(ForAnimationEvent.BlockTag, match.Guest.Tag);
        Assert.Equal(ForAnimationEvent.PlayerTag, match.Host.Tag);
        match.Press(Key.D);
        match.Run(0.6f);

        Assert.Equal(MatchScore.FullHealth, match.Match.score.guestHealth);
    }

    [Fact]
    public void A_gamepad_drives_its_players_fighter_through_the_same_gestures()
    {
        var match = new MatchWorld(VersusDevice.KeysLeft, VersusDevice.Pad1);
        match.StandClose();

        // J belongs to the right half of the keyboard, which nobody holds here, so the single move
        // counted below must come from the pad.
        match.Press(Key.J);
        match.Press(Key.Pad1X);
        match.Run(1f);

        Assert.Equal(1, match.Guest.movesMade);
        Assert.Equal(MatchScore.FullHealth - VersusBlows.Punch, match.Match.score.hostHealth, 3);
    }

    [Fact]
    public void A_round_lost_at_zero_health_is_counted_and_the_next_starts_at_full_health()
    {
        var match = new MatchWorld();
        match.StandClose();
        // Rounded up, so the last punch takes the health to zero even when the punch's loss does
        // not divide 100 evenly.
        int punches = (int)MathF.Ceiling(MatchScore.FullHealth / VersusBlows.Punch);
        for (int i = 0; i < punches; i++)
        {
            match.Press(Key.D);
            // Leaves each punch time to land before the next is pressed.
            match.Run(0.55f);
        }

        Assert.Equal(1, match.Match.hostRounds);
        Assert.Equal(MatchPhase.roundOver, match.Match.phase);
        Assert.Equal(playercharacterState.dead, match.Guest._state);
        // The wait covers both the pause after the round and the intro of the next, since the
        // fighters are set back and released only after both.
        match.Run(MultiPlayerMatch.RoundOverSeconds + MultiPlayerMatch.IntroSeconds);

        Assert.Equal(MatchPhase.fighting, match.Match.phase);
        Assert.Equal(2, match.Match.round);
        Assert.Equal(playercharacterState.playing, match.Guest._state);
        Assert.Equal(1f, UIManagerMultiPlayer._instance!.p2!.FillAmount);
        Assert.Equal(match.Match.guestStart, match.Guest.Transform.Position);
    }

    [Fact]
    public void A_pads_B_between_rounds_is_a_move_held_back_and_never_the_Back_key()
    {
        var match = new MatchWorld(VersusDevice.KeysLeft, VersusDevice.Pad1);
        // Ends the round directly, without a blow, so the moves counted at the end can come only
        // from the pad's B.
        match.Match.Land(MatchSide.Host, MatchScore.FullHealth);
        var scene = match.World.Scenes.Active;

        match.Press(Key.Pad1B);
        match.Tick();

        Assert.Same(scene, match.World.Scenes.Active);
        Assert.Equal("", LevelProgress.loadLevelName);
        Assert.Equal(MatchPhase.roundOver, match.Match.phase);
        Assert.Equal(0, match.Guest.movesMade);
    }
}
