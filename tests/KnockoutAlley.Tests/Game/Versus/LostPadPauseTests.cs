using System.Numerics;
using KnockoutAlley.Tests.Input;

namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>A pad pulled out during a local match stops it until the pad is back and its Start pressed, through fake pads.</summary>
[Collection(GameCollection.Name)]
public sealed class LostPadPauseTests
{
    [Theory]
    [InlineData(VersusDevice.Pad1, VersusDevice.KeysRight, 0, "THE GAMEPAD OF PLAYER 1 IS GONE")]
    [InlineData(VersusDevice.KeysLeft, VersusDevice.Pad2, 1, "THE GAMEPAD OF PLAYER 2 IS GONE")]
    [InlineData(VersusDevice.Pad2, VersusDevice.Pad1, 0, "THE GAMEPAD OF PLAYER 2 IS GONE")]
    [InlineData(VersusDevice.KeysLeft, VersusDevice.KeysRight, 0, null)]
    public void A_players_pad_going_stops_the_match_naming_him_until_it_is_back_and_start_is_pressed(
        VersusDevice host, VersusDevice guest, int gonePad, string? message)
    {
        var (match, hands) = Plugged(host, guest);
        var hud = match.Match.hud!;
        var page = hud.padPause!;

        hands.Pads.Available[gonePad] = false;
        hands.Tick();

        if (message == null)
        {
            Assert.False(page.ActiveSelf);
            Assert.Equal(1f, match.World.Time.TimeScale);
            return;
        }
        Assert.True(page.ActiveSelf);
        Assert.Equal(message, hud.padPauseMessage!.Content);
        Assert.True(match.Match.paused);
        // The clock's time is as of the start of a tick, so the tick that stopped it still counts.
        hands.Tick();
        float stood = match.World.Time.Time;

        // Nothing counts meanwhile: the other side's moves, and Start of a pad that is still out.
        match.StandClose();
        Strike(match, hands, host);
        hands.Press(gonePad, Vector2.Zero, GamepadButton.Start);
        hands.Tick(60);
        Assert.Equal(MatchScore.FullHealth, match.Match.score.hostHealth);
        Assert.Equal(MatchScore.FullHealth, match.Match.score.guestHealth);
        Assert.Equal(stood, match.World.Time.Time);

        // Plugging back in alone does not resume; its Start does.
        hands.Pads.Available[gonePad] = true;
        hands.Tick(10);
        Assert.True(page.ActiveSelf);
        hands.Press(gonePad, Vector2.Zero, GamepadButton.Start);
        Assert.False(page.ActiveSelf);
        Assert.False(match.Match.paused);
        Assert.Equal(1f, match.World.Time.TimeScale);
        Assert.True(match.Match.Fighting);

        match.StandClose();
        Strike(match, hands, host);
        hands.Tick(60);
        Assert.True(match.Match.score.guestHealth < MatchScore.FullHealth);
    }

    [Fact]
    public void With_both_pads_gone_the_page_names_the_one_still_missing_once_the_other_is_back()
    {
        var (match, hands) = Plugged(VersusDevice.Pad1, VersusDevice.Pad2);
        hands.Pads.Available[0] = hands.Pads.Available[1] = false;
        hands.Tick();
        Assert.Equal("BOTH GAMEPADS ARE GONE", match.Match.hud!.padPauseMessage!.Content);

        hands.Pads.Available[1] = true;
        hands.Tick();
        hands.Press(1, Vector2.Zero, GamepadButton.Start);
        Assert.True(match.Match.paused);
        Assert.Equal("THE GAMEPAD OF PLAYER 1 IS GONE", match.Match.hud.padPauseMessage.Content);

        hands.Pads.Available[0] = true;
        hands.Tick();
        hands.Press(0, Vector2.Zero, GamepadButton.Start);
        Assert.False(match.Match.paused);
        Assert.False(match.Match.hud.padPause!.ActiveSelf);
    }

    /// <summary>A match under way with both fake pads plugged in.</summary>
    private static (MatchWorld Match, PadHands Hands) Plugged(VersusDevice host, VersusDevice guest)
    {
        var match = new MatchWorld(host, guest);
        var hands = new PadHands(match.World);
        hands.Pads.Available[0] = hands.Pads.Available[1] = true;
        hands.Tick(5);
        Assert.True(match.Match.Fighting);
        return (match, hands);
    }

    /// <summary>The host's punch from his device (a pad's B, or the left keys' D: both the right punch).</summary>
    private static void Strike(MatchWorld match, PadHands hands, VersusDevice device)
    {
        switch (device)
        {
            case VersusDevice.Pad1: hands.Press(0, Vector2.Zero, GamepadButton.B); break;
            case VersusDevice.Pad2: hands.Press(1, Vector2.Zero, GamepadButton.B); break;
            default:
                match.World.Input.EnqueueKey(Key.D, true);
                hands.Tick();
                match.World.Input.EnqueueKey(Key.D, false);
                hands.Tick();
                break;
        }
    }
}
