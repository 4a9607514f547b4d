namespace KnockoutAlley.Motion;

/// <summary>The menu fighter's animation events: the leap onto his spot and the sparks of the flip-hit.</summary>
public sealed class MenuCharacter : Component
{
    /// <summary>How long the leap takes to carry the fighter onto his spot.</summary>
    public const float JumpSeconds = 0.5f;

    /// <summary>Leaves the perch where he stands and flies, in world space, to where later menu visits place him.</summary>
    public void Onjump()
    {
        Transform.SetParent(null, worldPositionStays: true);
        World.Tweens.Move(SceneObject, MenuManager.ReturnPlacement,
            new TweenOptions { Duration = JumpSeconds, Ease = Ease.Linear, WorldSpace = true });
    }

    public void HitParticleOnFlipHit() => MenuManager._instance?.HitParticles();
}
