/*
 * Creates solid shapes under one parent object: Shape makes and places the object and fills in its
 * renderer, and Box calls it with the box mesh. Glow makes an unlit material to pass to either.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Props;

/// <summary>Shorthand for dressing a scene with solid shapes.</summary>
public sealed class PropBuilder(World world, SceneObject parent)
{
    public SceneObject Shape(string name, MeshShape shape, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
    {
        var obj = world.CreateObject(name, parent.Transform);
        // Position and angles are local, so they move with the parent. Without angles the object
        // keeps its default rotation.
        obj.Transform.LocalPosition = position;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Material = material;
        return obj;
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
        => Shape(name, MeshShape.Box, position, size, material, euler);

    public static Material Glow(string name, Color color) => new(name, color) { Emission = color * 0.9f, Shader = Material.UnlitShader };
}
