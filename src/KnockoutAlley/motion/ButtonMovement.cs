using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// Slides a widget in from half a screen away each time it is enabled. The target is taken in local
/// coordinates, measured from the middle of a parent as large as the screen: a widget that came in from
/// the left or the bottom edge it is laid against lands home, and one pivoted on its far edge ends flush
/// with the right or top of the screen.
/// </summary>
public sealed class ButtonMovement : Component
{
    public bool xDir;
    public bool fromLeft;
    public bool yDir;
    public bool fromTop;
    public float delay;
    public float time = 1f;
    public Ease _easeType = Easing.Default;
    public float xval;
    public float yval;
    public RectTransform? _thisRECT;

    protected override void OnEnable()
    {
        _thisRECT = GetComponent<RectTransform>();
        var screen = World.Input.ScreenSize;
        // Half the screen in whole pixels, as the slide's offset and as the local frame's half size.
        var half = new Vector2((int)screen.X / 2, (int)screen.Y / 2);
        var position = Transform.LocalPosition;
        float a = position.X;
        float b = position.Y;
        if (xDir) a += fromLeft ? -half.X : half.X;
        if (yDir) b += fromTop ? -half.Y : half.Y;
        Transform.LocalPosition = position with { X = a, Y = b };

        var pivot = _thisRECT?.Pivot ?? new Vector2(0.5f);
        xval = pivot.X == 1f ? half.X : a;
        yval = pivot.Y == 1f ? half.Y : b;
        var shift = LocalShift(half);
        World.Tweens.Move(SceneObject, new Vector3(xval - shift.X, yval - shift.Y, position.Z),
            new TweenOptions { Duration = time, Delay = delay, Ease = _easeType });
    }

    /// <summary>How far the point the widget is laid out from lies off the middle of a screen-sized parent.</summary>
    private Vector2 LocalShift(Vector2 half)
    {
        if (_thisRECT == null) return Vector2.Zero;
        var anchorPoint = _thisRECT.AnchorMin + (_thisRECT.AnchorMax - _thisRECT.AnchorMin) * _thisRECT.Pivot;
        return (anchorPoint - new Vector2(0.5f)) * 2f * half;
    }
}
