/*
 * Checks which fighter gesture each gamepad button, stick flick or combination turns into. Ready
 * adds a GamepadGestures component to a fight and plugs in pads 0 and 1; a test then acts through
 * PadHands and reads the outcome with GestureTests.Delivered, which infers the gesture from the
 * fighter's kick, yaw and animation state.
 */
using System.Numerics;
using KnockoutAlley.Tests.Input;

namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class GamepadGestureTests
{
    private static (FightFixture Fight, PadHands Hands) Ready()
    {
        var fight = new FightFixture().Ready();
        fight.Add<GamepadGestures>("Gestures");
        var hands = new PadHands(fight.World);
        hands.Pads.Available[0] = hands.Pads.Available[1] = true;
        // One tick with both pads available and nothing held, so a later press is a change from
        // rest.
        hands.Tick();
        return (fight, hands);
    }

    /// <summary>
    /// The columns are pad, stick x, stick y, buttons and expected gesture. Positive y is up, so
    /// (-0.7, 0.7) must give leftUp. Both shoulder buttons crouch like Down, and pad 1 counts as
    /// much as pad 0.
    /// </summary>
    public static TheoryData<int, float, float, GamepadButton[], swipes> Moves => new()
    {
        { 0, 0, 0, [GamepadButton.X], swipes.tapLeft },
        { 0, 0, 0, [GamepadButton.B], swipes.tapRight },
        { 0, 0, 0, [GamepadButton.Left], swipes.left },
        { 0, 0, 0, [GamepadButton.Right], swipes.right },
        { 0, 0, 0, [GamepadButton.Up], swipes.up },
        { 0, 0, 0, [GamepadButton.Down], swipes.down },
        { 0, 0, 0, [GamepadButton.LB], swipes.down },
        { 0, 0, 0, [GamepadButton.RB], swipes.down },
        { 0, 0, 0, [GamepadButton.Up, GamepadButton.Left], swipes.leftUp },
        { 0, 0, 0, [GamepadButton.Up, GamepadButton.Right], swipes.rightUp },
        { 0, -1, 0, [], swipes.left },
        { 0, 1, 0, [], swipes.right },
        { 0, 0, 1, [], swipes.up },
        { 0, 0, -1, [], swipes.down },
        { 0, -0.7f, 0.7f, [], swipes.leftUp },
        { 0, 0.7f, 0.7f, [], swipes.rightUp },
        { 1, 0, 0, [GamepadButton.X], swipes.tapLeft },
        { 1, 0.7f, 0.7f, [], swipes.rightUp },
        { 1, 0, 0, [GamepadButton.LB], swipes.down },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_button_and_flick_delivers_its_gesture(int pad, float x, float y, GamepadButton[] buttons, swipes expected)
    {
        var (fight, hands) = Ready();
        hands.Press(pad, new Vector2(x, y), buttons);
        Assert.Equal(expected, GestureTests.Delivered(fight));
    }

    [Theory]
    [InlineData(GamepadButton.A)]
    [InlineData(GamepadButton.Y)]
    public void The_other_face_buttons_deliver_nothing(GamepadButton button)
    {
        var (fight, hands) = Ready();
        hands.Press(0, Vector2.Zero, button);
        Assert.Null(GestureTests.Delivered(fight));
    }

    [Fact]
    public void An_arrow_pressed_with_up_held_is_the_high_kick_of_that_side()
    {
        var (fight, hands) = Ready();
        hands.Pads.Held.Add((0, GamepadButton.Up));
        hands.Tick();
        // Wipes the kick that Up alone set off, so the final check reads the one Right causes. Up
        // stays in Held, which makes the result rightUp and not right.
        fight.Fighter.selectedKick = kicks.empty;
        fight.Run(1f);
        hands.Pads.Held.Add((0, GamepadButton.Right));
        hands.Tick();
        Assert.Equal(swipes.rightUp, GestureTests.Delivered(fight));
    }

    [Theory]
    [InlineData(gameState.levelCompleted)]
    [InlineData(gameState.levelFailed)]
    public void Nothing_is_delivered_once_the_level_is_over(gameState state)
    {
        var (fight, hands) = Ready();
        fight.AddLevel();
        fight.World.Tick();
        // The same press of X gives tapLeft in Moves, so the null below is down to the level's
        // state.
        GameManager._instance!._state = state;
        hands.Press(0, Vector2.Zero, GamepadButton.X);
        Assert.Null(GestureTests.Delivered(fight));
    }
}
