/*
 * Runs a fight with a chosen pause binding and feeds it raw key events, then reads the pause page
 * and the clock's time scale. The same key is pressed twice: the first press must pause only if it
 * is the bound key, the second must leave the fight running in every case.
 */
namespace KnockoutAlley.Tests.Game.Hud;

/// <summary>The keyboard's pause key pauses a running fight and lets it go on; a rebound one takes the job from the default.</summary>
[Collection(GameCollection.Name)]
public sealed class PauseKeyTests
{
    [Theory]
    [InlineData(Key.P, Key.P, true)]
    [InlineData(Key.O, Key.O, true)]
    [InlineData(Key.O, Key.P, false)]
    public void The_pause_key_in_force_pauses_the_fight_and_lets_it_go_on(Key bound, Key pressed, bool pauses)
    {
        var fight = new HudFixture();
        FightKeys.fightKeys = FightKeys.Join(FightKeys.Swapped(FightKeys.Defaults, FightKeys.PauseSlot, bound));
        fight.World.CreateObject("Gestures").AddComponent<KeyboardGestures>();
        fight.Run(0.5f);

        Press(fight, pressed);
        Assert.Equal(pauses, fight.Hud.pauseUi!.ActiveSelf);
        Assert.Equal(pauses ? 0f : 1f, fight.World.Time.TimeScale);
        Press(fight, pressed);
        Assert.False(fight.Hud.pauseUi.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }

    /// <summary>
    /// Key down and key up get a tick each, so the second press starts from a released key.
    /// </summary>
    private static void Press(HudFixture fight, Key key)
    {
        fight.World.Input.EnqueueKey(key, true);
        fight.World.Tick();
        fight.World.Input.EnqueueKey(key, false);
        fight.World.Tick();
    }
}
