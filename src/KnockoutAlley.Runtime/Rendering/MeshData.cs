using System.Numerics;

namespace KnockoutAlley.Runtime.Rendering;

/// <summary>The built-in solid shapes, each of unit size centred on its origin.</summary>
public enum MeshShape { Box, Sphere, Capsule, Cylinder, Cone, Plane, Custom }

/// <summary>A triangle mesh made in code, for shapes the primitives do not cover.</summary>
[NotRolledBack]
public sealed class MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
{
    public string Name { get; } = name;
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] Uvs { get; } = uvs;
    public ushort[] Indices { get; } = indices;

    /// <summary>How the mesh bends with a skeleton; null for a rigid mesh.</summary>
    public MeshSkin? Skin { get; init; }
}
