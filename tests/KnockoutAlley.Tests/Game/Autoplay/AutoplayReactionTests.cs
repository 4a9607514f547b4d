/*
 * Puts the automatic player before a single staged opponent and checks which move it makes. Facing
 * builds the fight and freezes the opponent, each test then sets the one situation it is about,
 * and Play runs a few ticks. The result is read from the fighter: its selected kick, its yaw, or
 * the block tag that a duck brings.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>The automatic player's choice in front of one opponent, made through the fight's own recogniser.</summary>
[Collection(GameCollection.Name)]
public class AutoplayReactionTests
{
    /// <summary>
    /// The gesture recogniser must be in the scene before play starts, because the player's choices
    /// reach the fighter as gestures.
    /// </summary>
    private static (FightFixture Fight, Autoplayer Player, RecordingOpponent Opponent) Facing(bool fromLeft)
    {
        var fight = new FightFixture();
        fight.AddLevel();
        var opponent = (RecordingOpponent)fight.AddOpponents((fromLeft, 100f)).selectedEnemy!;
        fight.Add<NewSwipeScript>("GestureInput");
        fight.Ready();
        // Held where it stands: each case sets up what the opponent is doing.
        opponent.player = null;
        opponent._state = enemycharacterState.idle;
        return (fight, new Autoplayer(fight.World), opponent);
    }

    private static BoxCollider Fist(RecordingOpponent opponent, bool live)
    {
        // The fist hangs under the opponent as a child object; its collider being enabled is what
        // marks the blow as still able to land.
        var fist = opponent.World.CreateObject("Fist", opponent.Transform).AddComponent<BoxCollider>();
        fist.Enabled = live;
        return fist;
    }

    private static void Play(FightFixture fight, Autoplayer player, int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            // Feeding comes before the tick, the same order AutoplayFight uses.
            player.Feed();
            fight.World.Tick();
        }
    }

    /// <summary>
    /// Yaw 90 faces an opponent on the right, 270 one on the left.
    /// </summary>
    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 270f)]
    public void An_opponent_within_reach_is_punched_toward_its_side(bool fromLeft, float yaw)
    {
        var (fight, player, _) = Facing(fromLeft);

        Play(fight, player, 3);

        Assert.Equal(kicks.HandSpecialMiddle, fight.Fighter.selectedKick);
        Assert.Equal(yaw, fight.Yaw, 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_attack_under_way_is_ducked_unless_a_landed_blow_has_switched_its_fists_off(bool fistsLive, bool ducks)
    {
        var (fight, player, opponent) = Facing(fromLeft: false);
        opponent.handcollider1 = Fist(opponent, fistsLive);
        opponent.handCollider2 = Fist(opponent, fistsLive);
        opponent._state = enemycharacterState.hitting;
        // The attack is stamped with the present time, so it has only just begun when the player
        // first looks.
        opponent.currentTime = fight.World.Time.Time;

        Play(fight, player, 8);

        // The duck's clip raises the guard: the opponent's fist now meets a block.
        Assert.Equal(ducks, fight.Fighter.Tag == ForAnimationEvent.BlockTag);
        Assert.Equal(ducks ? kicks.empty : kicks.HandSpecialMiddle, fight.Fighter.selectedKick);
    }

    [Fact]
    public void An_opponent_closing_in_is_met_with_a_duck_where_it_stops_out_of_reach()
    {
        var (fight, player, opponent) = Facing(fromLeft: false);
        opponent.Transform.Position = new Vector3(1.5f, 0, 0);
        // The state is still idle from Facing, so only the gap between the position and the target
        // shows that the opponent is on its way.
        opponent.target = new Vector3(opponent.minDistancePlayer, 0, 0);

        Play(fight, player, 8);

        Assert.Equal(ForAnimationEvent.BlockTag, fight.Fighter.Tag);
    }

    [Fact]
    public void While_another_finger_is_on_the_screen_it_makes_no_gesture()
    {
        var (fight, player, _) = Facing(fromLeft: false);
        fight.World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, new Vector2(100, 100)));
        // This tick puts finger 0 on the screen before the player is first fed.
        fight.World.Tick();

        // Thirty ticks is ten times what a punch needs in the test above, so staying still is a
        // choice and not a delay.
        Play(fight, player, 30);

        Assert.Equal(0, fight.World.Input.Touches.Count(t => t.FingerId != 0));
        Assert.Equal(kicks.empty, fight.Fighter.selectedKick);
    }

    [Fact]
    public void A_lone_opponent_one_blow_from_a_knock_out_takes_the_finisher()
    {
        var (fight, player, opponent) = Facing(fromLeft: false);
        opponent.healthVal = 10f;
        // The fighter keeps its own figure for the selected opponent's health, so both are lowered
        // to agree.
        fight.Fighter.selectedEnemyHealth = 10f;

        Play(fight, player, 3);

        Assert.Equal(kicks.FinishMoveHands, fight.Fighter.selectedKick);
    }
}
