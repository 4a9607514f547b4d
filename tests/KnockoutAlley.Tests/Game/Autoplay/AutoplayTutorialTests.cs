namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayTutorialTests
{
    private static readonly (direcctionForTuto Step, kicks Move, float Yaw)[] Steps =
    [
        (direcctionForTuto.tap, kicks.HandSpecialMiddle, 90f),
        (direcctionForTuto.right, kicks.LegMiddle3, 90f),
        (direcctionForTuto.rightUp, kicks.SpecialLegUp, 90f),
        (direcctionForTuto.tapLeft, kicks.HandSpecialMiddle, 270f),
        (direcctionForTuto.left, kicks.LegMiddle3, 270f),
        (direcctionForTuto.leftUp, kicks.SpecialLegUp, 270f),
        (direcctionForTuto.up, kicks.ToCenterPoint, 270f),
    ];

    [Fact]
    public void Each_tutorial_step_gets_its_own_gesture_and_nothing_comes_between_steps()
    {
        var fight = new FightFixture(tutorial: "false");
        var tutorial = fight.Add<TutorialManager>("Tutorial");
        fight.AddLevel()._tutoManager = tutorial;
        fight.Add<NewSwipeScript>("GestureInput");
        fight.Ready();
        var player = new Autoplayer(fight.World);

        foreach (var (step, move, yaw) in Steps)
        {
            tutorial._direction = step;
            TutorialManager.tutoDone = false;
            for (int i = 0; i < 90 && !TutorialManager.tutoDone; i++) Tick(fight, player);

            Assert.True(TutorialManager.tutoDone, $"the {step} step was never made");
            Assert.Equal((move, yaw), (fight.Fighter.selectedKick, MathF.Round(fight.Yaw)));

            for (int i = 0; i < 80; i++)
            {
                Tick(fight, player);
                Assert.DoesNotContain(fight.World.Input.Touches, t => t.Phase == KnockoutAlley.Runtime.TouchPhase.Began);
            }
        }
    }

    private static void Tick(FightFixture fight, Autoplayer player)
    {
        player.Feed();
        fight.World.Tick();
    }
}
