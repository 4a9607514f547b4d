/*
 * Checks how a gamepad pauses, resumes and leaves the pages of a fight. Fight joins the HUD
 * fixture with a gesture recogniser and one plugged-in pad, and the tests read the HUD's pages and
 * the time scale, which is 0 while paused and 1 while running.
 */
using System.Numerics;
using KnockoutAlley.Tests.Input;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class GamepadPauseTests
{
    private static (HudFixture Fight, PadHands Hands) Fight()
    {
        var fight = new HudFixture();
        fight.World.CreateObject("Gestures").AddComponent<GamepadGestures>();
        // Lets the input system ask the game whether pads are fighting just now, on which the
        // double meaning of B depends.
        fight.World.Input.PadsFight = FightInput.PadsFight;
        var hands = new PadHands(fight.World);
        hands.Pads.Available[0] = true;
        // The pad must be seen plugged in first, or pulling it out later would be no change.
        hands.Tick();
        fight.Run(0.5f);
        return (fight, hands);
    }

    [Fact]
    public void Start_pauses_the_fight_and_lets_it_go_on()
    {
        var (fight, hands) = Fight();
        hands.Press(0, Vector2.Zero, GamepadButton.Start);
        Assert.True(fight.Hud.pauseUi!.ActiveSelf);
        Assert.Equal(0f, fight.World.Time.TimeScale);
        hands.Press(0, Vector2.Zero, GamepadButton.Start);
        Assert.False(fight.Hud.pauseUi.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }

    [Fact]
    public void A_pad_pulled_out_mid_fight_pauses_it()
    {
        var (fight, hands) = Fight();
        hands.Pads.Available[0] = false;
        hands.Tick();
        Assert.True(fight.Hud.pauseUi!.ActiveSelf);
        Assert.Equal(0f, fight.World.Time.TimeScale);
    }

    [Fact]
    public void In_the_fight_B_punches_and_does_not_ask_to_quit_but_over_the_question_it_goes_back()
    {
        var (fight, hands) = Fight();
        hands.Press(0, Vector2.Zero, GamepadButton.B);
        Assert.False(fight.Hud.exitUi!.ActiveSelf);

        // Quit is reached through the pause page. B then closes the question and sets time running
        // again, so it returns to the fight itself.
        fight.Click("PauseButton");
        fight.Click("QuitButton");
        Assert.True(fight.Hud.exitUi.ActiveSelf);
        hands.Press(0, Vector2.Zero, GamepadButton.B);
        Assert.False(fight.Hud.exitUi.ActiveSelf);
        Assert.Equal(1f, fight.World.Time.TimeScale);
    }
}
