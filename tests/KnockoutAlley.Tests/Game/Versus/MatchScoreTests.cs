
/*
 * Checks the scoring rules of a two-player match and the lobby's device choice without building a
 * world. A score row plays its blows in order through one MatchScore and compares the state left
 * at the end; a device row is a single call to VersusSetup.Next.
 */
namespace KnockoutAlley.Tests.Game.Versus;

public sealed class MatchScoreTests
{
    /// <summary>
    /// Blows as "H:loss" (the host's fighter struck) or "G:loss" (the guest's), and "+" for the next round.
    /// </summary>
    [Theory]
    [InlineData("G:50", 100f, 50f, 0, 0, 1, MatchSide.None)]
    [InlineData("G:60,G:60", 100f, 0f, 1, 0, 1, MatchSide.None)]
    [InlineData("G:100,G:10,H:30", 100f, 0f, 1, 0, 1, MatchSide.None)]
    [InlineData("G:100,+", 100f, 100f, 1, 0, 2, MatchSide.None)]
    [InlineData("G:100,+,G:100", 100f, 0f, 2, 0, 2, MatchSide.Host)]
    [InlineData("G:100,+,H:100,+,H:100", 0f, 100f, 1, 2, 3, MatchSide.Guest)]
    [InlineData("G:100,+,G:100,+,G:50", 100f, 0f, 2, 0, 2, MatchSide.Host)]
    [InlineData("H:0,H:-5,G:NaN", 100f, 100f, 0, 0, 1, MatchSide.None)]
    [InlineData("+,H:99.5", 0.5f, 100f, 0, 0, 1, MatchSide.None)]
    public void Rounds_are_won_at_zero_health_and_the_match_at_two_rounds(string blows, float host, float guest, int hostRounds, int guestRounds,
        int round, MatchSide winner)
    {
        var score = MatchScore.Begin();
        foreach (var blow in blows.Split(','))
        {
            // The loss starts after the side letter and the colon; the invariant culture reads the
            // dot in 99.5 alike on any machine. A "+" in an undecided round changes nothing, and a
            // blow after a knockout is ignored: "G:100,G:10,H:30" leaves the host at 100 with one
            // round.
            if (blow == "+") score.NextRound();
            else score.Land(blow[0] == 'H' ? MatchSide.Host : MatchSide.Guest, float.Parse(blow[2..], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(host, score.hostHealth, 3);
        Assert.Equal(guest, score.guestHealth, 3);
        Assert.Equal(hostRounds, score.hostRounds);
        Assert.Equal(guestRounds, score.guestRounds);
        Assert.Equal(round, score.round);
        Assert.Equal(winner, score.Winner);
    }

    /// <summary>
    /// The devices form a ring of KeysLeft, KeysRight, Pad1, Pad2, and the taken one is stepped
    /// over: from Pad2 forward, KeysLeft is taken, so KeysRight comes next.
    /// </summary>
    [Theory]
    [InlineData(VersusDevice.KeysLeft, VersusDevice.KeysRight, 1, VersusDevice.Pad1)]
    [InlineData(VersusDevice.Pad1, VersusDevice.Pad2, 1, VersusDevice.KeysLeft)]
    [InlineData(VersusDevice.KeysRight, VersusDevice.KeysLeft, -1, VersusDevice.Pad2)]
    [InlineData(VersusDevice.Pad2, VersusDevice.KeysLeft, 1, VersusDevice.KeysRight)]
    public void The_lobby_never_gives_both_players_the_same_device(VersusDevice current, VersusDevice taken, int direction, VersusDevice next)
        => Assert.Equal(next, VersusSetup.Next(current, taken, direction));
}
