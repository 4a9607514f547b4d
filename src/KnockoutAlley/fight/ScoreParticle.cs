using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The floating "+N" of a landed blow: it rises, fades out and removes itself.</summary>
public sealed class ScoreParticle : Component
{
    public const float RiseSeconds = 1f;
    public const float FadeSeconds = 0.8f;

    /// <summary>The score of the last landed blow.</summary>
    public static int val;

    public WorldText? text;
    public Color _color;

    protected override void Start()
    {
        text = GetComponentInChildren<WorldText>();
        if (text != null)
        {
            _color = text.Color;
            text.Text = "+" + val;
        }
        World.Tweens.Move(SceneObject, Transform.LocalPosition + Vector3.UnitY, TweenOptions.Over(RiseSeconds, Ease.Linear));
        World.Tweens.Value(1f, 0f, updateVal, TweenOptions.Over(FadeSeconds), owner: this);
    }

    public void updateVal(float alpha)
    {
        if (text != null) text.Color = _color.WithAlpha(alpha);
        if (alpha == 0f) World.Destroy(SceneObject);
    }
}
