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
    public Material Material { get; set; } = new("Default", Color.Gray);

    /// <summary>The mesh's own placement in the world: the object's transform with size and offset applied.</summary>
    public Matrix4x4 MeshToWorld =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(OffsetRotation) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
