using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// Gesture recogniser that decides when the first finger lifts, from the direction of the whole stroke.
/// The only one that tells diagonal upward swipes apart (it sets the fighter's upAlso first), so the
/// fight scenes carry this one.
/// </summary>
public sealed class NewSwipeScript : Component
{
    public float MinswipesLength = 5f;
    public Vector2 _firstPressPos;
    public Vector2 _secondPressPos;
    public Vector2 _currentswipes;
    public static swipes swipesDirection;

    /// <summary>The eight unit directions a stroke is compared against; only the axes are consulted.</summary>
    public static class GetCardinalDirections
    {
        public static readonly Vector2 Up = new(0, 1);
        public static readonly Vector2 Down = new(0, -1);
        public static readonly Vector2 Right = new(1, 0);
        public static readonly Vector2 Left = new(-1, 0);
        public static readonly Vector2 UpRight = new(1, 1);
        public static readonly Vector2 UpLeft = new(-1, 1);
        public static readonly Vector2 DownRight = new(1, -1);
        public static readonly Vector2 DownLeft = new(-1, -1);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (FightInput.LevelIsOver() || input.TouchCount == 0) return;

        var touch = input.GetTouch(0);
        // A press on a button (pause, sound, a step button) is the button's, not a punch.
        if (World.Ui.IsTouchTakenByUI(touch.FingerId)) return;
        if (touch.Phase == TouchPhase.Began)
        {
            _firstPressPos = touch.Position;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            _secondPressPos = touch.Position;
            _currentswipes = _secondPressPos - _firstPressPos;
            var gesture = Classify(touch.Position.X);
            if (gesture == swipes.None) return;
            swipesDirection = gesture;
            CharacterControl._instance?.TakeInputSwipe(gesture);
        }
    }

    private swipes Classify(float liftX)
    {
        if (_currentswipes.Length() < MinswipesLength)
            return liftX > FightInput.HalfWidth(World) ? swipes.tapRight : swipes.tapLeft;

        _currentswipes = Vector2.Normalize(_currentswipes);
        var d = _currentswipes;
        if (Vector2.Dot(d, GetCardinalDirections.Up) > 0.5f)
        {
            // Between 30° and 60° above the horizontal counts as a diagonal.
            if (d.X > 0.5f) { SetUpAlso(); return swipes.right; }
            if (d.X < -0.5f) { SetUpAlso(); return swipes.left; }
            return swipes.up;
        }
        if (Vector2.Dot(d, GetCardinalDirections.Down) > 0.25f) return swipes.down;
        if (Vector2.Dot(d, GetCardinalDirections.Left) > 0.25f) return swipes.left;
        if (Vector2.Dot(d, GetCardinalDirections.Right) > 0.25f) return swipes.right;
        return swipes.None;
    }

    private static void SetUpAlso()
    {
        if (CharacterControl._instance != null) CharacterControl._instance.upAlso = true;
    }
}
