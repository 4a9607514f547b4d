namespace KnockoutAlley.Motion;

/// <summary>The entrance and the exit, and the keys that play them on a keyboard.</summary>
public sealed partial class MoveUiBaseCanvas
{
    private Action<float>? _changeVal;

    private Action<float> ChangeValStep => _changeVal ??= ChangeVal;

    /// <summary>R plays every widget's exit and C every widget's entrance.</summary>
    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.R)) Reverse();
        if (input.GetKeyDown(Key.C)) Call();
    }

    /// <summary>Plays the entrance: the widget comes home, fades or fills in, or grows to full size.</summary>
    public void Call()
    {
        var timing = new TweenOptions { Duration = time, Delay = delay, Ease = effectType, Loop = loopType };
        if (xDir) MoveX(_valX, timing);
        if (yDir) MoveY(_valY, timing);
        if (effect is EffectType.alphaFade or EffectType.clockRadius) RunValue(0f, 1f, timing);
        if (effect == EffectType.scale)
            World.Tweens.Scale(SceneObject, System.Numerics.Vector3.One, timing with { Loop = TweenLoop.None });
    }

    /// <summary>Plays the exit, back to where the widget started.</summary>
    public void Reverse()
    {
        var timing = new TweenOptions { Duration = time, Delay = revdelay, Ease = effectType, Loop = loopType };
        if (xDir) MoveX(_valX - addValue, timing);
        if (yDir) MoveY(_valY - addValue, timing);
        if (effect is EffectType.alphaFade or EffectType.clockRadius) RunValue(1f, 0f, timing);
        if (effect == EffectType.scale)
            World.Tweens.Scale(SceneObject, System.Numerics.Vector3.Zero, new TweenOptions { Duration = revTime, Delay = revdelay, Ease = revEffectType });
    }

    /// <summary>Each step of a fade sets the image to white at that alpha; each step of a fill sets its fill.</summary>
    public void ChangeVal(float value)
    {
        if (_img == null) return;
        if (effect == EffectType.alphaFade) _img.Color = new Color(1f, 1f, 1f, value);
        else if (effect == EffectType.clockRadius) _img.FillAmount = value;
    }

    private void MoveX(float localX, TweenOptions timing)
        => World.Tweens.Move(SceneObject, Transform.LocalPosition with { X = localX - _localShift.X }, timing);

    private void MoveY(float localY, TweenOptions timing)
        => World.Tweens.Move(SceneObject, Transform.LocalPosition with { Y = localY - _localShift.Y }, timing);

    private void RunValue(float from, float to, TweenOptions timing)
        => World.Tweens.Value(from, to, ChangeValStep, timing, owner: this, id: nameof(ChangeVal));
}
