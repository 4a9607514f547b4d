/*
 * Plays each gesture against every opponent kind at its fighting distance and 0.1 further off, and
 * expects one hit each time. Every combination gets a fight of its own, so hits and health start
 * fresh.
 */
namespace KnockoutAlley.Tests.Game.Opponents;

/// <summary>One move lands one blow: the striking fist or foot reaches the body, the guard limb stays back.</summary>
[Collection(GameCollection.Name)]
public class OneBlowTests
{
    [Theory]
    [InlineData(swipes.tapRight, false)]
    [InlineData(swipes.tapLeft, false)]
    [InlineData(swipes.right, false)]
    [InlineData(swipes.left, true)]
    [InlineData(swipes.up, false)]
    public void A_move_lands_one_blow_on_an_opponent_of_any_kind_at_or_near_its_fighting_distance(swipes gesture, bool upward)
    {
        float side = gesture is swipes.tapLeft or swipes.left ? -1f : 1f;
        foreach (var kind in Enum.GetValues<enemyType>())
        {
            foreach (float farther in new[] { 0f, 0.1f })
            {
                var fight = new OpponentFight();
                var level = fight.Fight.AddLevel();
                // Waits out the fighter's lock at the start, with a tenth of a second to spare,
                // before the swipe is given.
                fight.Run(CharacterControl.StartLockSeconds + 0.1f);
                var opponent = fight.Spawn(side * (OpponentFigure.FightingDistanceOf(kind) + farther), kind);
                // With its script off the opponent neither steps nor strikes, so the distance
                // stays as spawned.
                opponent.Enabled = false;
                opponent._self!.Play(OpponentAnimator.IdleState);

                fight.Fight.Fighter.upAlso = upward;
                fight.Fight.Fighter.TakeInputSwipe(gesture);
                fight.Run(1.2f);

                string where = $"{gesture} on {kind} {farther} farther off";
                Assert.True(level.currentHits == 1, $"{where} landed {level.currentHits} blows");
                // Health is checked as well as the hit count, so a blow that counts once but hurts
                // twice fails.
                Assert.Equal(EnemyCharacter.StartHealth - fight.Fight.Fighter.damage, opponent.healthVal);
            }
        }
    }
}
