/*
 * Drives the two touch recognisers, SwipeScript and NewSwipeScript, with scripted finger events
 * and checks the gesture that reaches the fighter. With builds a fight holding one recogniser,
 * Finger queues an event and ticks the world so that it is handled, and Delivered works back from
 * the fighter's kick, yaw and animation state to a gesture. Delivered is shared with the gamepad
 * tests, so its mapping must follow any change in how the fighter answers a gesture.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Fighter;

[Collection(GameCollection.Name)]
public class GestureTests
{
    /// <summary>
    /// The x that parts left taps from right ones: 640 itself still counts as left, 641 as right.
    /// </summary>
    private const float HalfWidth = 640f;

    /// <summary>A ready fighter with one recogniser in the scene.</summary>
    private static FightFixture With<T>() where T : Component, new()
    {
        var fight = new FightFixture().Ready();
        fight.Add<T>("Gestures");
        fight.World.Tick();
        return fight;
    }

    /// <summary>
    /// The ticks run after the event, so ticksAfter is also how long the finger rests before the
    /// next one: 36 on a Down makes a long hold.
    /// </summary>
    private static void Finger(FightFixture fight, PointerAction action, float x, float y, int ticksAfter = 1)
    {
        fight.World.Input.Enqueue(new PointerEvent(0, action, new Vector2(x, y)));
        for (int i = 0; i < ticksAfter; i++) fight.World.Tick();
    }

    /// <summary>Reads back which gesture reached the fighter from what the fighter did with it.</summary>
    internal static swipes? Delivered(FightFixture fight)
    {
        var fighter = fight.Fighter;
        // Yaw is 270 when the fighter faces left and 90 when it faces right. The same kick serves
        // both sides, so only the yaw tells tapLeft from tapRight.
        bool facingLeft = fight.Yaw > 180f;
        return fighter.selectedKick switch
        {
            kicks.HandSpecialMiddle => facingLeft ? swipes.tapLeft : swipes.tapRight,
            kicks.LegMiddle3 => facingLeft ? swipes.left : swipes.right,
            kicks.SpecialLegUp => facingLeft ? swipes.leftUp : swipes.rightUp,
            kicks.ToCenterPoint => swipes.up,
            _ => fight.Animator.StateName == "Crouch" ? swipes.down : null,
        };
    }

    [Fact]
    public void Swipe_script_a_short_touch_is_a_tap_on_its_half_and_a_quick_drag_a_swipe_without_a_tap()
    {
        // A drift of 9 pixels still counts as a tap, while the 11 pixels dragged below make a
        // swipe.
        var tap = With<SwipeScript>();
        Finger(tap, PointerAction.Down, 900, 300);
        Finger(tap, PointerAction.Move, 909, 300);
        Finger(tap, PointerAction.Up, 909, 300);
        Assert.Equal(swipes.tapRight, Delivered(tap));

        var drag = With<SwipeScript>();
        Finger(drag, PointerAction.Down, 300, 300);
        Finger(drag, PointerAction.Move, 311, 300);
        // The swipe arrives on the Move, before the finger lifts.
        Assert.Equal(swipes.right, Delivered(drag));
        // Clears the traces of the swipe, so that a tap wrongly sent by the coming Up would show
        // as a new kick.
        drag.Fighter.selectedKick = kicks.empty;
        drag.Fighter.takenSwipe = false;
        Finger(drag, PointerAction.Up, 311, 300);
        Assert.Null(Delivered(drag));
    }

    [Fact]
    public void Swipe_script_a_slow_drag_delivers_nothing_at_all()
    {
        var fight = With<SwipeScript>();
        // The finger rests 36 ticks and then moves 20 pixels, farther than the 11 that swipe when
        // quick, so it is the time that rules the stroke out.
        Finger(fight, PointerAction.Down, 300, 300, ticksAfter: 36);
        Finger(fight, PointerAction.Move, 320, 300);
        Finger(fight, PointerAction.Up, 320, 300);
        Assert.Null(Delivered(fight));
    }

    /// <summary>
    /// Equal parts such as (20, 20) go to up and (15, -15) to down. Those swipes name no side, so
    /// the fighter turns to the half touched: x 300 gives yaw 270, x 900 gives 90.
    /// </summary>
    [Theory]
    [InlineData(300f, 20f, 20f, swipes.up, 270f)]
    [InlineData(900f, 15f, -15f, swipes.down, 90f)]
    [InlineData(300f, -30f, 5f, swipes.left, 270f)]
    public void Swipe_script_ties_count_as_vertical_and_vertical_swipes_turn_to_their_half(
        float x, float dx, float dy, swipes expected, float yaw)
    {
        var fight = With<SwipeScript>();
        Finger(fight, PointerAction.Down, x, 300);
        Finger(fight, PointerAction.Move, x + dx, 300 + dy);
        Assert.Equal(expected, Delivered(fight));
        Assert.Equal(yaw, fight.Yaw, 1);
    }

    /// <summary>
    /// The sectors are uneven: 45 degrees is right with a high kick and 80 is up, yet -30 is
    /// already down, although its stroke of about (104, -60) runs more sideways than downward.
    /// </summary>
    [Theory]
    [InlineData(45f, swipes.right, true)]
    [InlineData(135f, swipes.left, true)]
    [InlineData(80f, swipes.up, false)]
    [InlineData(190f, swipes.left, false)]
    [InlineData(-30f, swipes.down, false)]
    [InlineData(210f, swipes.down, false)]
    [InlineData(0f, swipes.right, false)]
    public void New_swipe_script_decides_by_the_direction_of_the_whole_stroke(float degrees, swipes expected, bool diagonal)
    {
        var fight = With<NewSwipeScript>();
        var from = new Vector2(640, 300);
        var to = from + 120f * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        Finger(fight, PointerAction.Down, from.X, from.Y);
        Finger(fight, PointerAction.Move, to.X, to.Y);
        Finger(fight, PointerAction.Up, to.X, to.Y);

        // For a diagonal the recorded direction is plain left or right, and only the kick shows
        // that it was a high one, so both are checked.
        Assert.Equal(expected, NewSwipeScript.swipesDirection);
        var kick = fight.Fighter.selectedKick;
        if (expected is swipes.left or swipes.right)
            Assert.Equal(diagonal ? kicks.SpecialLegUp : kicks.LegMiddle3, kick);
        Assert.False(fight.Fighter.upAlso);
    }

    [Theory]
    [InlineData(HalfWidth, swipes.tapLeft)]
    [InlineData(HalfWidth + 1, swipes.tapRight)]
    [InlineData(100f, swipes.tapLeft)]
    public void New_swipe_script_a_short_touch_is_a_tap_and_the_middle_line_counts_as_left(float x, swipes expected)
    {
        var fight = With<NewSwipeScript>();
        // The finger lands 4 pixels left of x and lifts at x. In the 641 case it goes down at 637,
        // in the left half, and still counts as right: the release decides the side.
        Finger(fight, PointerAction.Down, x - 4, 300);
        Finger(fight, PointerAction.Up, x, 300);
        Assert.Equal(expected, Delivered(fight));
    }

    [Theory]
    [InlineData(gameState.levelCompleted)]
    [InlineData(gameState.levelFailed)]
    public void Neither_recogniser_delivers_once_the_level_is_over(gameState state)
    {
        foreach (var fight in new[] { With<SwipeScript>(), With<NewSwipeScript>() })
        {
            var level = fight.AddLevel();
            fight.World.Tick();
            level._state = state;
            // This one-pixel touch in the right half would be a tap while the level is running.
            Finger(fight, PointerAction.Down, 900, 300);
            Finger(fight, PointerAction.Up, 901, 300);
            Assert.Null(Delivered(fight));
        }
    }
}
