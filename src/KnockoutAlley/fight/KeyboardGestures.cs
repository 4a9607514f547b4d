
namespace KnockoutAlley.Fight;

/// <summary>
/// Desktop controls on top of touch: each key delivers the gesture its swipe or tap would, through the
/// same call, so a keyboard fight plays exactly like a touch one.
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

    public static readonly Binding[] Bindings =
    [
        new(Key.A, swipes.tapLeft, false, "A — punch left"),
        new(Key.D, swipes.tapRight, false, "D — punch right"),
        new(Key.Left, swipes.left, false, "← — kick left"),
        new(Key.Right, swipes.right, false, "→ — kick right"),
        new(Key.Q, swipes.left, true, "Q — high kick left"),
        new(Key.E, swipes.right, true, "E — high kick right"),
        new(Key.Up, swipes.up, false, "↑ / W — flying kick"),
        new(Key.W, swipes.up, false, ""),
        new(Key.Down, swipes.down, false, "↓ / S — duck"),
        new(Key.S, swipes.down, false, ""),
    ];

    protected override void Update()
    {
        if (FightInput.LevelIsOver()) return;
        var fighter = CharacterControl._instance;
        if (fighter == null) return;
        foreach (var binding in Bindings)
        {
            if (!World.Input.GetKeyDown(binding.Key)) continue;
            if (binding.Diagonal) fighter.upAlso = true;
            fighter.TakeInputSwipe(binding.Gesture);
        }
    }

    /// <summary>The key legend shown in the fight.</summary>
    public static string Legend => string.Join("\n", Bindings.Where(b => b.Caption != "").Select(b => b.Caption));
}
