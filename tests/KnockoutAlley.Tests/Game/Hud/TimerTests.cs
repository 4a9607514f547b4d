/*
 * Checks the play clock that TimerScript keeps in one shared instance: it follows game time,
 * outlives scene loads and gives its minutes and seconds as a rounded-up count.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class TimerTests
{
    [Fact]
    public void The_play_time_keeps_counting_across_a_scene_change_and_stands_still_at_time_scale_0()
    {
        var fight = new HudFixture();
        var timer = TimerScript.myScript!;
        fight.Run(2f);
        float counted = timer.TimerTimeInSec;
        Assert.InRange(counted, 1.9f, 2.1f);

        fight.World.Scenes.LoadScene(HudFixture.OtherScene);
        fight.Run(1f);
        Assert.Same(timer, TimerScript.myScript);
        Assert.Equal(counted + 1f, timer.TimerTimeInSec, 2);

        fight.World.Time.TimeScale = 0f;
        fight.Run(3f);
        Assert.Equal(counted + 1f, timer.TimerTimeInSec, 2);

        // Coming back to the fight scene must not leave a second timer beside the surviving one,
        // so both identity and count are checked.
        fight.World.Scenes.LoadScene(HudFixture.FightScene);
        fight.World.Tick();
        Assert.Same(timer, TimerScript.myScript);
        Assert.Single(fight.World.FindObjectsOfType<TimerScript>());
    }

    [Theory]
    [InlineData(0.5f, 1, 1)]
    [InlineData(59.5f, 1, 60)]
    [InlineData(61.2f, 2, 2)]
    [InlineData(120.5f, 3, 1)]
    public void Minutes_and_seconds_are_the_rounded_up_count(float seconds, int min, int sec)
    {
        var fight = new HudFixture();
        var timer = TimerScript.myScript!;
        // The tick adds one DeltaTime, so the clock lands on the row's value. 61.2 rounds up to
        // 62, second 2 of minute 2, while 59.5 gives second 60 of minute 1.
        timer.TimerTimeInSec = seconds - fight.World.Time.DeltaTime;
        fight.World.Tick();

        Assert.Equal(min, timer.min);
        Assert.Equal(sec, timer.sec);
    }
}
