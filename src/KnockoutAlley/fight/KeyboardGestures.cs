
namespace KnockoutAlley.Fight;

/// <summary>
/// Desktop controls on top of touch: each key delivers the gesture its swipe or tap would, through the
/// same call, so a keyboard fight plays exactly like a touch one. The keys are the ones in force
/// (<see cref="FightKeys"/>); the pause key pauses the fight and lets it go on, as a pad's Start does.
/// </summary>
public sealed class KeyboardGestures : Component
{
    public readonly struct Binding(Key key, swipes gesture, bool diagonal, string caption)
    {
        public Key Key { get; } = key;
        public swipes Gesture { get; } = gesture;
        public bool Diagonal { get; } = diagonal;
        public string Caption { get; } = caption;
    }

    protected override void Update()
    {
        var input = World.Input;
        var keys = FightKeys.Current;
        if (input.GetKeyDown(keys[FightKeys.PauseSlot])) GamepadGestures.TogglePause();
        if (FightInput.LevelIsOver()) return;
        var fighter = CharacterControl._instance;
        if (fighter == null) return;
        var slots = FightKeys.Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.Gesture == swipes.None || !input.GetKeyDown(keys[i])) continue;
            if (slot.Diagonal) fighter.upAlso = true;
            fighter.TakeInputSwipe(slot.Gesture);
        }
    }
}
