
/*
 * Checks by real collider contact that blows connect at fighting distance and that an idle guard
 * does not. ContactProbe components are put on the fist or leg volumes, the world runs for a
 * second or two, and the probes' Touched lists are then examined. Standstill first switches off
 * the opponent's own decisions, so the only movement it makes is the one the test asks for.
 */
namespace KnockoutAlley.Tests.Game.Opponents;

[Collection(GameCollection.Name)]
public class OpponentReachTests
{
    [Theory]
    [InlineData(0, false, enemyType._enemy1)]
    [InlineData(1, false, enemyType._enemy2)]
    [InlineData(2, false, enemyType._enemy3)]
    [InlineData(3, false, enemyType._enemy4)]
    [InlineData(4, true, enemyType._enemy5)]
    [InlineData(5, true, enemyType._enemy1)]
    [InlineData(6, true, enemyType._enemy3)]
    public void Every_attack_brings_one_fist_into_the_players_body_from_the_fighting_distance(int attack, bool weapon, enemyType kind)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            // A new fight for each side keeps contacts and animation state of the first side out
            // of the second.
            var fight = new OpponentFight();
            var opponent = fight.Spawn(side * OpponentFigure.FightingDistanceOf(kind), kind, weapon: weapon);
            var probes = new[] { opponent.handcollider1!, opponent.handCollider2! }
                .Select(v => v.SceneObject.AddComponent<ContactProbe>()).ToArray();
            var animator = Standstill(opponent);
            // The attack number is set before the trigger, so the animator already holds it when
            // the Hit transition is evaluated.
            animator.SetInteger(FightNames.SelectedkickNumber, attack);
            animator.SetTrigger("Hit");
            opponent.SetColliders(true);

            fight.Run(1.2f);

            // Counts fists, not contacts: a probe that touched the player twice still counts once.
            // Exactly one must land, so a miss and a double hit both fail, and a weapon attack has
            // to land with handCollider2.
            var landed = probes.Where(p => p.Touched.Any(c => c.SceneObject.Tag == ForAnimationEvent.PlayerTag)).ToArray();
            Assert.True(landed.Length == 1, $"attack {attack} from side {side} reached the player with {landed.Length} fists");
            if (weapon) Assert.Contains(probes[1], landed);
        }
    }

    [Fact]
    public void The_idle_guard_stays_clear_of_the_player()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance);
        Standstill(opponent);
        var probes = new[] { opponent.handcollider1!, opponent.handCollider2! }.Select(v => v.SceneObject.AddComponent<ContactProbe>()).ToArray();
        // The fist volumes are switched on although no attack is started; with them off, the
        // absence of contacts would prove nothing about the guard's pose.
        opponent.SetColliders(true);
        fight.Run(2f);
        Assert.All(probes, p => Assert.DoesNotContain(p.Touched, c => c.SceneObject.Tag == ForAnimationEvent.PlayerTag));
    }

    [Theory]
    [InlineData(swipes.tapRight, enemyType._enemy1)]
    [InlineData(swipes.right, enemyType._enemy2)]
    [InlineData(swipes.up, enemyType._enemy4)]
    [InlineData(swipes.tapRight, enemyType._enemy5)]
    public void The_players_blows_reach_an_opponent_standing_at_its_fighting_distance(swipes gesture, enemyType kind)
    {
        var fight = new OpponentFight();
        // The wait outlasts StartLockSeconds before the gesture is given. The opponent is spawned
        // afterwards, so it gets only its starting tick before it is frozen.
        fight.Run(CharacterControl.StartLockSeconds + 0.1f);
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, kind);
        Standstill(opponent);
        var fighter = fight.Fight.Fighter;
        // The fighter's volumes are scene objects themselves, so the probes go straight onto them.
        // The test never switches these volumes on; the gesture has to bring about the contact.
        var probes = new[] { fighter.handCollider1!, fighter.handCollider2!, fighter.legCollider1!, fighter.legCollider2! }
            .Select(v => v.AddComponent<ContactProbe>()).ToArray();

        fighter.TakeInputSwipe(gesture);
        fight.Run(1f);

        Assert.Contains(probes, p => p.Touched.Any(c => c.SceneObject == opponent.SceneObject));
    }

    /// <summary>Takes the opponent's own decisions away and puts it back in its guard.</summary>
    private static Animator Standstill(EnemyCharacter opponent)
    {
        // Disabling comes before Play, so the opponent's own logic cannot replace the idle state
        // on a later tick.
        opponent.Enabled = false;
        opponent._self!.Play(OpponentAnimator.IdleState);
        return opponent._self;
    }
}
