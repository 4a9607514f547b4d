using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// The floating "+N" of a landed blow: it rises, fades out and goes away. Labels come from a pool, so each
/// one starts afresh whenever it is handed out.
/// </summary>
public sealed class ScoreParticle : Component
{
    public const float RiseSeconds = 1f;
    public const float FadeSeconds = 0.8f;

    private static readonly TweenOptions Rise = TweenOptions.Over(RiseSeconds, Ease.Linear);
    private static readonly TweenOptions Fade = TweenOptions.Over(FadeSeconds);
    private static readonly string[] Labels = new string[100];

    /// <summary>The score of the last landed blow.</summary>
    public static int val;

    public WorldText? text;
    public Color _color;

    // The dark outline fades with the label, or a fading "+N" would leave a smudge of outline behind.
    private Color _outline;

    private readonly Action<float> _updateVal;
    private bool _colourKnown;
    private bool _starting;

    // Made with the label, which a pool makes before the fight, rather than at its first blow.
    public ScoreParticle() => _updateVal = updateVal;

    // The blow sets the score after it spawns the label, so the label starts on its next tick, as a
    // first Start would, each time the pool hands it out.
    protected override void OnEnable() => _starting = true;

    protected override void Update()
    {
        if (!_starting) return;
        _starting = false;
        text ??= GetComponentInChildren<WorldText>();
        if (text != null)
        {
            if (!_colourKnown)
            {
                _color = text.Color;
                _outline = text.Outline;
            }
            _colourKnown = true;
            text.Color = _color;
            text.Outline = _outline;
            text.Text = Label(val);
        }
        World.Tweens.Move(SceneObject, Transform.LocalPosition + Vector3.UnitY, Rise);
        World.Tweens.Value(1f, 0f, _updateVal, Fade, owner: this);
    }

    public void updateVal(float alpha)
    {
        if (text != null)
        {
            text.Color = _color.WithAlpha(alpha);
            text.Outline = _outline.WithAlpha(_outline.A * alpha);
        }
        if (alpha != 0f) return;
        World.Tweens.Cancel(SceneObject);
        World.Pools.Release(SceneObject);
    }

    /// <summary>Makes the labels of these scores now, so the first blow of each kind finds its label made.</summary>
    public static void PrepareLabels(params ReadOnlySpan<int> scores)
    {
        foreach (int score in scores) _ = Label(score);
    }

    /// <summary>"+" and the score, made once per score.</summary>
    private static string Label(int score)
    {
        if ((uint)score >= Labels.Length) return "+" + score;
        return Labels[score] ??= "+" + score;
    }
}
