using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// Gesture recogniser that decides while the finger moves: a drag past <see cref="minSwipeDist"/> within
/// <see cref="maxSwipeTime"/> is a swipe (repeated on every further moved frame inside the window), a
/// touch that lifts close to where it began is a tap on that half of the screen.
/// </summary>
public sealed class SwipeScript : Component
{
    public float fingerStartTime;
    public Vector2 fingerStartPos;
    public bool isSwipe;
    public float minSwipeDist = 10f;
    public float maxSwipeTime = 0.5f;

    protected override void Update()
    {
        var input = World.Input;
        if (FightInput.LevelIsOver() || input.TouchCount == 0) return;

        int halfWidth = FightInput.HalfWidth(World);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // A touch that began on a button or a page is the UI's, from its press until it lifts.
            if (World.Ui.IsTouchTakenByUI(touch.FingerId)) continue;

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    isSwipe = true;
                    fingerStartTime = World.Time.Time;
                    fingerStartPos = touch.Position;
                    break;
                case TouchPhase.Moved:
                    OnMoved(touch.Position, halfWidth);
                    break;
                case TouchPhase.Ended:
                    OnEnded(touch.Position, halfWidth);
                    break;
                case TouchPhase.Canceled:
                    isSwipe = false;
                    break;
            }
        }
    }

    private void OnMoved(Vector2 position, int halfWidth)
    {
        var delta = position - fingerStartPos;
        if (delta.Length() <= minSwipeDist || !isSwipe || World.Time.Time - fingerStartTime >= maxSwipeTime) return;

        var fighter = CharacterControl._instance;
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            fighter?.TakeInputSwipe(delta.X > 0 ? swipes.right : swipes.left);
            return;
        }
        if (fighter == null) return;
        fighter.TakeInputSwipe(delta.Y > 0 ? swipes.up : swipes.down);
        fighter.Transform.Rotation = Rotations.Euler(0, position.X < halfWidth ? -90f : 90f, 0);
    }

    private void OnEnded(Vector2 position, int halfWidth)
    {
        if ((position - fingerStartPos).Length() >= minSwipeDist) return;
        var fighter = CharacterControl._instance;
        if (position.X < halfWidth) fighter?.TakeInputSwipe(swipes.tapLeft);
        else if (position.X > halfWidth) fighter?.TakeInputSwipe(swipes.tapRight);
    }
}
