
namespace KnockoutAlley.Fight;

/// <summary>
/// Hooks the fighter's clips call at fixed frames: guard up and down, and the punch landing. They act on the
/// fighter the clips belong to: with two fighters in a match, the published one is only the first.
/// </summary>
public sealed class ForAnimationEvent : Component
{
    public const string BlockTag = "Block";
    public const string PlayerTag = "Player";

    /// <summary>The guard is up: opponents' blows count as blocked.</summary>
    public void OnColliderOff()
    {
        var fighter = Fighter;
        if (fighter != null) fighter.Tag = BlockTag;
    }

    public void OnColliderOn() => Fighter?.DropGuard();

    public void OnPunch() => Fighter?.OnPunch();

    private CharacterControl? Fighter => SceneObject.GetComponentInParent<CharacterControl>() ?? CharacterControl._instance;

    public void SwipeFalse()
    {
    }
}
