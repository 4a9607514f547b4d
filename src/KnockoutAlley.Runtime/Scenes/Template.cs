using System.Numerics;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// A recipe for an object tree, made into live objects by <see cref="World.Instantiate"/>. The builder
/// gets a fresh root object and adds children and components to it; nothing wakes until it has finished.
/// </summary>
[NotRolledBack]
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(SceneObject root) => build(root);

    public override string ToString() => Name;
}

public static class TemplateExtensions
{
    public static SceneObject Instantiate(this World world, Template template) => world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
}
