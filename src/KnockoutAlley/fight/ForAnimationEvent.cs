
namespace KnockoutAlley.Fight;

/// <summary>Hooks the fighter's clips call at fixed frames: guard up and down, and the punch landing.</summary>
public sealed class ForAnimationEvent : Component
{
    public const string BlockTag = "Block";
    public const string PlayerTag = "Player";

    /// <summary>The guard is up: opponents' blows count as blocked.</summary>
    public void OnColliderOff()
    {
        var fighter = CharacterControl._instance;
        if (fighter != null) fighter.Tag = BlockTag;
    }

    public void OnColliderOn() => CharacterControl._instance?.DropGuard();

    public void OnPunch() => CharacterControl._instance?.OnPunch();

    public void SwipeFalse()
    {
    }
}
