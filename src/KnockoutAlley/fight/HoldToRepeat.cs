namespace KnockoutAlley.Fight;

/// <summary>
/// Hold to repeat, for players who cannot tap fast: a punch held down (its key, a pad's punch button, or a
/// finger or the mouse button resting on one half of the screen) punches again every
/// <see cref="RepeatTicks"/> ticks, through the same call as a tap. Counted in ticks, so a replay of a held
/// punch repeats on the same ticks. A finger that moves off its spot is a swipe and repeats nothing.
/// </summary>
public sealed class HoldToRepeat : Component
{
    /// <summary>A little over one punch's busy time, so every repeat lands as a blow of its own.</summary>
    public const int RepeatTicks = 33;

    public swipes heldPunch = swipes.None;
    public int heldTicks;
    public int repeats;
    public bool fingerHolds;
    public System.Numerics.Vector2 fingerFrom;

    protected override void Update()
    {
        var input = World.Input;
        TrackFinger(input);
        var held = PlayerSettings.fightHoldToRepeat && GamepadGestures.Fighting() ? HeldPunch(input) : swipes.None;
        if (held != heldPunch)
        {
            heldPunch = held;
            heldTicks = 0;
            return;
        }
        if (held == swipes.None || CharacterControl._instance is not { } fighter) return;
        if (++heldTicks % RepeatTicks != 0) return;
        repeats++;
        fighter.TakeInputSwipe(held);
    }

    /// <summary>Which punch is held this tick: a key first, then a pad, then the first finger.</summary>
    private swipes HeldPunch(InputSystem input)
    {
        var keys = FightKeys.Current;
        var slots = FightKeys.Slots;
        for (int i = 0; i < slots.Length; i++)
            if (IsPunch(slots[i].Gesture) && input.GetKey(keys[i])) return slots[i].Gesture;
        for (int pad = 0; pad < PadKeys.Pads; pad++)
            foreach (var binding in GamepadGestures.Bindings)
                if (IsPunch(binding.Gesture) && input.GetKey(PadKeys.ForPad(pad, binding.Key))) return binding.Gesture;
        if (fingerHolds) return fingerFrom.X > FightInput.HalfWidth(World) ? swipes.tapRight : swipes.tapLeft;
        return swipes.None;
    }

    private static bool IsPunch(swipes gesture) => gesture is swipes.tapLeft or swipes.tapRight;

    /// <summary>The first finger holds a punch while it rests within a tap's reach of where it came down, off the buttons.</summary>
    private void TrackFinger(InputSystem input)
    {
        if (input.TouchCount == 0)
        {
            fingerHolds = false;
            return;
        }
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            fingerFrom = touch.Position;
            fingerHolds = !World.Ui.IsTouchTakenByUI(touch.FingerId);
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) fingerHolds = false;
        else if (fingerHolds && System.Numerics.Vector2.Distance(touch.Position, fingerFrom) >= TapReach) fingerHolds = false;
    }

    /// <summary>The gesture recogniser's shortest swipe: a finger that moved less is still a tap.</summary>
    private float TapReach => SceneObject.GetComponent<NewSwipeScript>()?.MinswipesLength ?? 5f;
}
