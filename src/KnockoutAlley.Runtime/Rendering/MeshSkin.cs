using System.Numerics;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>
/// How a mesh bends with a skeleton: up to four bones per vertex with weights that sum to 1, and each
/// bone's inverse bind pose (mesh space to the bone's own space, as the mesh was built). The renderer that
/// draws the mesh names the bones, in the order the ids count them.
/// </summary>
[NotRolledBack]
public sealed class MeshSkin
{
    /// <summary>Bones that move one vertex.</summary>
    public const int Influences = 4;

    /// <summary>The most bones one skinned mesh may have (the shader's array).</summary>
    public const int MaxBones = 32;

    public MeshSkin(byte[] boneIds, float[] boneWeights, Matrix4x4[] inverseBindPoses)
    {
        if (boneIds.Length != boneWeights.Length || boneIds.Length % Influences != 0)
            throw new ArgumentException($"bone ids ({boneIds.Length}) and weights ({boneWeights.Length}) must come {Influences} to a vertex");
        if (inverseBindPoses.Length is 0 or > MaxBones)
            throw new ArgumentException($"a skin has 1 to {MaxBones} bones, not {inverseBindPoses.Length}");
        BoneIds = boneIds;
        BoneWeights = boneWeights;
        InverseBindPoses = inverseBindPoses;
    }

    /// <summary><see cref="Influences"/> bone indices per vertex.</summary>
    public byte[] BoneIds { get; }

    /// <summary><see cref="Influences"/> weights per vertex, in the order of <see cref="BoneIds"/>.</summary>
    public float[] BoneWeights { get; }

    public Matrix4x4[] InverseBindPoses { get; }

    public int BoneCount => InverseBindPoses.Length;
    public int VertexCount => BoneIds.Length / Influences;
}
