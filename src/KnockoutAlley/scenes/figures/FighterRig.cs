
namespace KnockoutAlley.Scenes.Figures;

/// <summary>The parts of a built fighter figure that game code wires up.</summary>
public sealed class FighterRig
{
    public required SceneObject Root { get; init; }
    /// <summary>Carries the animator; joint paths of the clips start below it.</summary>
    public required SceneObject Model { get; init; }
    public required SceneObject FistLeft { get; init; }
    public required SceneObject FistRight { get; init; }
    public required SceneObject FootLeft { get; init; }
    public required SceneObject FootRight { get; init; }
    public required SceneObject Head { get; init; }
    public required SceneObject Spine { get; init; }
    public required SceneObject Chest { get; init; }
    /// <summary>Every coloured part, for flashes and fades.</summary>
    public required IReadOnlyList<MeshRenderer> Renderers { get; init; }
}
