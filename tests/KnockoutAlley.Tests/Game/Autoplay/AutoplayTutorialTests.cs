/*
 * Lets the automatic player work through the whole tutorial and records the moves it makes, then
 * compares them with the exact expected sequence. It runs for at most 2400 ticks and ends early
 * once the tutorial is no longer pending.
 */
namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayTutorialTests
{
    [Fact]
    public void It_makes_each_tutorial_step_and_nothing_between_steps_until_the_training_is_done()
    {
        var fight = new FightFixture(tutorial: "false");
        var level = fight.AddLevel();
        var tutorial = TutorialBoard.Create(fight.World);
        fight.Add<NewSwipeScript>("GestureInput");
        tutorial.SceneObject.SetActive(true);
        fight.World.Tick();
        var player = new Autoplayer(fight.World);

        var made = new List<kicks>();
        for (int i = 0; i < 40 * 60 && TutorialFlag.Pending; i++)
        {
            // Sampled before Feed and Tick, since either may change it.
            bool between = TutorialManager.tutoDone;
            var before = fight.Fighter.swipeTimeVal;
            player.Feed();
            fight.World.Tick();
            // A changed swipe time marks a new move, so the same kick made twice running would be
            // listed twice.
            if (fight.Fighter.swipeTimeVal != before) made.Add(fight.Fighter.selectedKick);
            if (between)
                Assert.DoesNotContain(fight.World.Input.Touches, t => t.Phase == TouchPhase.Began);
        }

        Assert.Equal("true", StaticVariables.tutoShown);
        Assert.Same(tutorial, level._tutoManager);
        Assert.Equal(
            [kicks.HandSpecialMiddle, kicks.LegMiddle3, kicks.SpecialLegUp, kicks.HandSpecialMiddle, kicks.LegMiddle3, kicks.SpecialLegUp, kicks.ToCenterPoint],
            made);
    }
}
