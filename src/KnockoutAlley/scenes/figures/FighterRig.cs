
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
    /// <summary>The body the skinned parts were cut from, which clothes over it are cut from too.</summary>
    public required BodyMesh Body { get; init; }
    /// <summary>Every joint below "Model" by name.</summary>
    public required IReadOnlyDictionary<string, Transform> Joints { get; init; }

    /// <summary>Lays pieces of clothing cut from the body on an object, in one material.</summary>
    public List<MeshRenderer> Dress(SceneObject on, IEnumerable<BodyPiece> pieces, Material material)
        => pieces.Select(piece => SkinnedPiece.Attach(on, piece, name => Joints[name], material)).ToList();
}
