namespace KnockoutAlley.Motion;

/// <summary>A box that lingers a few seconds, then fades away.</summary>
public sealed class BoxTemp : Component
{
    private const float LingerSeconds = 5f;
    private const float FadeSeconds = 5f;

    protected override void Start() => Invoke(nameof(FadeAway), LingerSeconds);

    public void FadeAway() => World.Tweens.FadeRendered(SceneObject, 0f, TweenOptions.Over(FadeSeconds, Ease.EaseOutExpo));
}
