/*
 * Writes one scene object into the JSON snapshot that StateSnapshot builds, called once for each
 * object of the world. Identity, active flag and world placement come first, then the live
 * components, then the animator state if a component provides one. Field selection and value
 * formatting are left to SnapshotFields, so this code settles just the layout and the key names.
 * The writer must be positioned where an array element may start.
 */
using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>One object's entry in the state snapshot. Placement is in world space.</summary>
internal static class SceneObjectSnapshot
{
    public static void Write(Utf8JsonWriter writer, SceneObject obj)
    {
        var transform = obj.Transform;
        writer.WriteStartObject();
        writer.WriteString("path", obj.Path);
        writer.WriteString("name", obj.Name);
        writer.WriteString("tag", obj.Tag);
        writer.WriteBoolean("active", obj.ActiveInHierarchy);
        WriteVector(writer, "position", transform.Position);
        WriteVector(writer, "euler", transform.EulerAngles);
        WriteVector(writer, "scale", transform.LossyScale);
        WriteComponents(writer, obj);
        if (obj.GetComponent<IAnimatorState>() is { } animator) WriteAnimator(writer, animator);
        writer.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter writer, string name, System.Numerics.Vector3 v)
    {
        writer.WritePropertyName(name);
        SnapshotFields.WriteArray(writer, v.X, v.Y, v.Z);
    }

    private static void WriteComponents(Utf8JsonWriter writer, SceneObject obj)
    {
        writer.WriteStartObject("components");
        var seen = new Dictionary<string, int>();
        foreach (var component in obj.Components)
        {
            // Skipped before counting, so a destroyed component takes no number: with the first of
            // two Foo components destroyed, the remaining one is written as "Foo", not "Foo#2".
            if (component.IsDestroyed) continue;
            var type = component.GetType();
            // A second component of one class gets "Name#2" so keys stay unique.
            int count = seen.TryGetValue(type.Name, out var before) ? before + 1 : 1;
            // Counts go by short class name without namespace, since that is the JSON key; three
            // live Foo components become "Foo", "Foo#2" and "Foo#3".
            seen[type.Name] = count;
            writer.WriteStartObject(count == 1 ? type.Name : $"{type.Name}#{count}");
            SnapshotFields.Instance(type).Write(writer, component);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    private static void WriteAnimator(Utf8JsonWriter writer, IAnimatorState animator)
    {
        writer.WriteStartObject("animator");
        writer.WriteStartObject("ints");
        // Sorting by ordinal key keeps the output independent of the collection's own order and of
        // the machine's culture.
        foreach (var (key, value) in animator.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("bools");
        foreach (var (key, value) in animator.Bools.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteBoolean(key, value);
        writer.WriteEndObject();
        writer.WriteString("state", animator.StateName);
        writer.WriteEndObject();
    }
}
