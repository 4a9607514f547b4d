using System.Numerics;

namespace KnockoutAlley.Autoplay;

/// <summary>
/// The automatic player's finger: it makes a gesture as raw touch events, the way an input script does.
/// A tap goes down and lifts on the next tick; a swipe goes down, moves on each tick between and lifts at
/// its end, so both recognisers read it as a person's stroke. Gestures are laid out on the 1280 × 720
/// reference screen and scaled to the world's.
/// </summary>
internal sealed class AutoplayFinger
{
    /// <summary>Far from the mouse's finger 0, so a script or a person can touch at the same time.</summary>
    public const int FingerId = 7;
    /// <summary>Ticks from a swipe's down to its lift: one move lies between.</summary>
    public const int SwipeTicks = 2;

    private const float Stroke = 180f;
    private static readonly Vector2 Centre = InputScript.ReferenceScreen / 2;
    private static readonly Vector2 LeftHalf = new(InputScript.ReferenceScreen.X * 0.25f, Centre.Y);
    private static readonly Vector2 RightHalf = new(InputScript.ReferenceScreen.X * 0.75f, Centre.Y);
    private static readonly float Diagonal = Stroke * MathF.Sqrt(0.5f);

    private readonly InputSystem _input;
    private Vector2 _from;
    private Vector2 _to;
    private int _ticks;
    private int _step;

    public AutoplayFinger(InputSystem input) => _input = input;

    /// <summary>The tick, counted from the next one, on which a gesture begun now lifts (and is recognised).</summary>
    public static int LiftTick(swipes gesture) => gesture is swipes.tapLeft or swipes.tapRight ? 2 : SwipeTicks + 1;

    /// <summary>A gesture is still on the screen.</summary>
    public bool Busy => _ticks > 0;

    /// <summary>Puts the finger down for a gesture; <see cref="swipes.rightUp"/> and <see cref="swipes.leftUp"/> are the diagonal swipes.</summary>
    public void Start(swipes gesture)
    {
        switch (gesture)
        {
            case swipes.tapLeft: Tap(ToScreen(LeftHalf)); break;
            case swipes.tapRight: Tap(ToScreen(RightHalf)); break;
            case swipes.left: Swipe(new Vector2(-Stroke, 0)); break;
            case swipes.right: Swipe(new Vector2(Stroke, 0)); break;
            case swipes.up: Swipe(new Vector2(0, Stroke)); break;
            case swipes.down: Swipe(new Vector2(0, -Stroke)); break;
            case swipes.leftUp: Swipe(new Vector2(-Diagonal, Diagonal)); break;
            case swipes.rightUp: Swipe(new Vector2(Diagonal, Diagonal)); break;
        }
    }

    /// <summary>Taps a point of the screen, in screen pixels.</summary>
    public void Tap(Vector2 screenPosition) => Begin(screenPosition, screenPosition, 1);

    private void Swipe(Vector2 stroke) => Begin(ToScreen(Centre), ToScreen(Centre + stroke), SwipeTicks);

    /// <summary>Moves or lifts the finger of the gesture under way; call once before each tick.</summary>
    public void Advance()
    {
        if (_ticks == 0) return;
        _step++;
        if (_step < _ticks)
        {
            Send(PointerAction.Move, Vector2.Lerp(_from, _to, (float)_step / _ticks));
            return;
        }
        Send(PointerAction.Up, _to);
        _ticks = 0;
    }

    private void Begin(Vector2 from, Vector2 to, int ticks)
    {
        _from = from;
        _to = to;
        _ticks = ticks;
        _step = 0;
        Send(PointerAction.Down, from);
    }

    private void Send(PointerAction action, Vector2 screenPosition) => _input.Enqueue(new PointerEvent(FingerId, action, screenPosition));

    private Vector2 ToScreen(Vector2 reference) => reference * _input.ScreenSize / InputScript.ReferenceScreen;
}
