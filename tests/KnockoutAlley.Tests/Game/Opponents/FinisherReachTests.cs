
namespace KnockoutAlley.Tests.Game.Opponents;

/// <summary>A finisher knocks the last opponent back, then must still land on it.</summary>
[Collection(GameCollection.Name)]
public class FinisherReachTests
{
    [Theory]
    [InlineData(swipes.right, 1f)]
    [InlineData(swipes.left, -1f)]
    [InlineData(swipes.tapRight, 1f)]
    [InlineData(swipes.tapLeft, -1f)]
    public void Each_finisher_reaches_the_last_opponent_it_knocked_back_with_one_blow(swipes gesture, float side)
    {
        var fight = new OpponentFight();
        var level = fight.Fight.AddLevel();
        fight.Fight.Ready();
        var opponent = fight.Spawn(side * OpponentFigure.FightingDistance, selected: true);
        fight.Fight.Fighter.selectedEnemyHealth = 5f;
        opponent.healthVal = 5f;

        fight.Fight.Fighter.TakeInputSwipe(gesture);
        Assert.Equal(CharacterControl.SlowMotionScale, fight.World.Time.TimeScale);
        // In a real fight the fighter is still catching up with its last step when the finisher starts:
        // leave a tenth of a unit more between them than the knock-back alone.
        opponent.Transform.Position += new System.Numerics.Vector3(side * 0.1f, 0, 0);
        fight.RunUntil(() => opponent.healthVal <= 0f, 4f);

        Assert.True(opponent.healthVal <= 0f, $"the {gesture} finisher never landed");
        fight.Run(2f);
        Assert.Equal(1, level.currentHits);
    }
}
