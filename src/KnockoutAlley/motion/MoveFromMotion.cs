using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>
/// A "move from" of one element: it jumps to an offset at once, then slides back home after a delay.
/// Home is kept while a slide is under way, so a restart part-way returns to the true home rather than
/// to wherever the interrupted slide had got to.
/// </summary>
internal sealed class MoveFromMotion
{
    private SceneObject? _target;
    private Tween _slide;
    private Vector3 _home;

    public Tween PlayFromY(SceneObject target, float localY, TweenOptions options)
    {
        if (target != _target || _slide is not { IsRunning: true }) _home = target.Transform.LocalPosition;
        _target = target;
        target.Transform.LocalPosition = _home with { Y = localY };
        _slide = target.World.Tweens.Move(target, _home, options);
        return _slide;
    }

    /// <summary>Stops a slide under way and puts the element home.</summary>
    public void Settle()
    {
        if (_slide is not { IsRunning: true } || _target == null) return;
        _slide.Cancel();
        _target.Transform.LocalPosition = _home;
    }
}
