using System.Numerics;

namespace KnockoutAlley.Motion;

/// <summary>The menu fighter's clip events: his leap off the set and the sparks of his flip kick.</summary>
public sealed class MenuCharacter : Component
{
    public static readonly Vector3 JumpTarget = new(-2.29f, 30f, 16.5f);
    private const float JumpSeconds = 0.5f;

    /// <summary>Leaves whatever holds him, where he stands, and leaps up to the jump's end in world space.</summary>
    public void Onjump()
    {
        Transform.SetParent(null);
        World.Tweens.Move(SceneObject, JumpTarget, new TweenOptions { Duration = JumpSeconds, Ease = Ease.Linear, WorldSpace = true });
    }

    public void HitParticleOnFlipHit() => MenuManager._instance?.HitParticles();
}
