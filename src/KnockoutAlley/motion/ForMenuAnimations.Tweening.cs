using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>The tween kinds the choreographies are written in; a missing element is passed over.</summary>
public sealed partial class ForMenuAnimations
{
    private readonly List<Tween> _tweens = new();
    private readonly MoveFromMotion _downBarReturn = new();
    private readonly MoveFromMotion _titleReturn = new();
    private Action<float>? _fillAmountStep;
    private Action<float>? _textAlphaStep;
    private Action<float>? _titleAlphaStep;

    private Action<float> FillAmountStep => _fillAmountStep ??= FillAmount;
    private Action<float> TextAlphaStep => _textAlphaStep ??= ChangeAlphaVal;
    private Action<float> TitleAlphaStep => _titleAlphaStep ??= ChangeAlphaVal1;

    private static TweenOptions Timing(float delay, float duration, Ease ease)
        => new() { Delay = delay, Duration = duration, Ease = ease };

    /// <summary>Scales x and y; z keeps its value.</summary>
    private void ScaleTo(SceneObject? target, float x, float y, TweenOptions options)
    {
        if (target == null) return;
        Track(World.Tweens.Scale(target, target.Transform.LocalScale with { X = x, Y = y }, options));
    }

    private void ScaleXTo(SceneObject? target, float x, TweenOptions options)
    {
        if (target == null) return;
        Track(World.Tweens.Scale(target, target.Transform.LocalScale with { X = x }, options));
    }

    private void ScaleButtonsTo(float x, float y, TweenOptions options)
    {
        foreach (var button in buttons) ScaleTo(button, x, y, options);
    }

    private void MoveTo(SceneObject? target, float x, float y, TweenOptions options)
    {
        if (target == null) return;
        Track(World.Tweens.Move(target, target.Transform.LocalPosition with { X = x, Y = y }, options));
    }

    private void MoveYTo(SceneObject? target, float y, TweenOptions options)
    {
        if (target == null) return;
        Track(World.Tweens.Move(target, target.Transform.LocalPosition with { Y = y }, options));
    }

    private void MoveFromY(MoveFromMotion motion, SceneObject? target, float y, TweenOptions options)
    {
        if (target == null) return;
        Track(motion.PlayFromY(target, y, options));
    }

    /// <summary>A value run into one of the callbacks; a newer run into the same callback takes over.</summary>
    private void Value(float from, float to, Action<float> step, TweenOptions options)
        => Track(World.Tweens.Value(from, to, step, options, owner: this, id: step.Method.Name));

    private SceneObject? Button(int index) => index < buttons.Length ? buttons[index] : null;

    private void SetCurrentPage(Pages page)
    {
        if (MenuManager._instance != null) MenuManager._instance._currentPage = page;
    }

    private void TriggerBoardClose() => bgBoard?.GetComponent<Animator>()?.SetTrigger("Reverse");

    /// <summary>Switches the page off after an exit, replacing an earlier exit's pending switch-off.</summary>
    private void SwitchOffAfter(float seconds)
    {
        CancelInvoke(nameof(After));
        Invoke(nameof(After), seconds);
    }

    private void Track(Tween tween)
    {
        _tweens.RemoveAll(static t => !t.IsRunning);
        _tweens.Add(tween);
    }

    /// <summary>Stops every tween of this page so a switched-off page holds still and the next entrance starts clean.</summary>
    private void StopMotion()
    {
        _downBarReturn.Settle();
        _titleReturn.Settle();
        foreach (var tween in _tweens) tween.Cancel();
        _tweens.Clear();
    }
}
