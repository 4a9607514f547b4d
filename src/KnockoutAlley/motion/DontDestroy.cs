namespace KnockoutAlley.Motion;

/// <summary>Keeps its object (with the whole tree it belongs to) alive across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => World.Scenes.DontDestroyOnLoad(SceneObject);
}
