using System.Numerics;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// Draws one shape at its object's placement. <see cref="Size"/> and <see cref="Offset"/> shape the mesh
/// alone, so a limb can be long and thin without stretching the joints below it.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;
    public MeshData? Custom { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; }
    public Quaternion OffsetRotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// A lighter version of <see cref="Custom"/> drawn while the figure it belongs to is small on screen;
    /// a skinned one names the same bones in the same order.
    /// </summary>
    public MeshData? Far { get; set; }

    /// <summary>The joints a skinned custom mesh follows, in the order its bone ids count them.</summary>
    public Transform[]? Bones { get; set; }

    /// <summary>True when the renderer bends a skinned mesh with its bones.</summary>
    public bool IsSkinned => Shape == MeshShape.Custom && Custom?.Skin is { } skin && Bones?.Length == skin.BoneCount;
    private Material _material = new("Default", Color.Gray);
    private bool _ownsMaterial;

    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own copy of its material, made the first time it is asked for, so a change to it
    /// (a fade, a tint) leaves the other objects that share the original alone.
    /// </summary>
    public Material OwnMaterial()
    {
        if (!_ownsMaterial)
        {
            _material = new Material(_material);
            _ownsMaterial = true;
        }
        return _material;
    }

    /// <summary>The mesh's own placement in the world: the object's transform with size and offset applied.</summary>
    public Matrix4x4 MeshToWorld =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(OffsetRotation) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
