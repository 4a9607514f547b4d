/*
 * Picks the fields of a type worth recording and writes their current values as JSON properties.
 * Instance and Static each build a field list on the first request for a type and cache it; Write
 * then reads those fields from a target through reflection and passes each value to WriteValue.
 * Fields are chosen by declared type, whereas formatting goes by the runtime value, so the two
 * sets of cases must agree. WriteValue and WriteArray also serve the other snapshot writers
 * directly, for preferences and placement vectors.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// The fields of a type that the state snapshot writes, found once per type by reflection: values that are
/// bools, numbers, strings, enumerations or vectors, and references to scene objects, components and
/// transforms (written as the object's path, or null when empty or destroyed; a list of them as an array
/// of paths). Fields of other types are left out.
/// </summary>
internal sealed class SnapshotFields
{
    /// <summary>
    /// DeclaredOnly makes each class level answer for itself: reflection on a derived type does not
    /// return a base class's private fields, and without the flag inherited public ones would show
    /// up at several levels.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Instance and static lists have separate caches because one type can be asked for both.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, SnapshotFields> InstanceCache = new();
    private static readonly ConcurrentDictionary<Type, SnapshotFields> StaticCache = new();

    private readonly (string Name, FieldInfo Field)[] _fields;

    private SnapshotFields((string Name, FieldInfo Field)[] fields) => _fields = fields;

    /// <summary>Instance fields from the outermost base class in (below <see cref="Component"/>), each in declaration order.</summary>
    public static SnapshotFields Instance(Type type) => InstanceCache.GetOrAdd(type, static t =>
    {
        // The walk goes from derived to base and the stack reverses it: for C : B : Component it
        // pushes C, then B, and yields B's fields before C's.
        var chain = new Stack<Type>();
        for (var level = t; level != null && level != typeof(Component) && level != typeof(object); level = level.BaseType)
            chain.Push(level);
        var fields = new List<(string, FieldInfo)>();
        foreach (var level in chain) Collect(level.GetFields(Declared | BindingFlags.Instance), fields);
        return new SnapshotFields(fields.ToArray());
    });

    public static SnapshotFields Static(Type type) => StaticCache.GetOrAdd(type, static t =>
    {
        var fields = new List<(string, FieldInfo)>();
        // Static fields of an open generic type have no value to read until its type arguments are
        // known, so such a type gets an empty list.
        if (!t.ContainsGenericParameters) Collect(t.GetFields(Declared | BindingFlags.Static), fields);
        return new SnapshotFields(fields.ToArray());
    });

    /// <summary>
    /// The target must be an instance of the type the list was built for; a list from Static takes
    /// null, as static fields ignore it.
    /// </summary>
    public void Write(Utf8JsonWriter writer, object? target)
    {
        foreach (var (name, field) in _fields)
        {
            writer.WritePropertyName(name);
            WriteValue(writer, field.GetValue(target));
        }
    }

    private static void Collect(FieldInfo[] declared, List<(string, FieldInfo)> into)
    {
        // Reflection promises no order for GetFields; metadata tokens follow declaration order,
        // which keeps the output stable between runs.
        Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in declared)
        {
            // Constants are left out because they hold no state. The test sees the declared type,
            // so an object field that happens to hold an int is not written.
            if (field.IsLiteral || !IsWritten(field.FieldType)) continue;
            var name = DisplayName(field.Name);
            if (name.Length > 0) into.Add((name, field));
        }
    }

    // Auto-properties and captured constructor parameters keep their values in fields named "<Name>...".
    private static string DisplayName(string fieldName)
    {
        if (!fieldName.StartsWith('<')) return fieldName;
        int close = fieldName.IndexOf('>');
        // "<Score>k__BackingField" has its '>' at index 6 and gives "Score"; "<>4__this" has it at
        // index 1 and gives an empty name, which Collect drops.
        return close > 1 ? fieldName[1..close] : "";
    }

    private static bool IsWritten(Type type) => IsValue(type) || IsReference(type) || IsReferenceList(type);

    private static bool IsReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform);

    /// <summary>
    /// Accepts exactly List&lt;T&gt; with a reference type as T; arrays and lists of plain values
    /// are left out.
    /// </summary>
    private static bool IsReferenceList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);

    /// <summary>
    /// A type added here also needs a fitting case in WriteValue, or it falls to the integer
    /// conversion there, which throws for values it can't convert. Nullable forms such as int?
    /// don't match.
    /// </summary>
    private static bool IsValue(Type type) =>
        type.IsEnum || type == typeof(bool) || type == typeof(string) || IsInteger(type) || IsFloating(type)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(Color);

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte);

    private static bool IsFloating(Type type) => type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>
    /// A null list comes out as null but an empty one as []. Enumerations are written by name, so
    /// renumbering their members leaves the snapshot unchanged.
    /// </summary>
    internal static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case Enum e: writer.WriteStringValue(e.ToString()); break;
            case float f: WriteNumber(writer, f); break;
            case double d: WriteNumber(writer, d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            // Kept apart from the default case because values above long.MaxValue would overflow
            // in Convert.ToInt64.
            case ulong u: writer.WriteNumberValue(u); break;
            case Vector2 v: WriteArray(writer, v.X, v.Y); break;
            case Vector3 v: WriteArray(writer, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteArray(writer, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteArray(writer, q.X, q.Y, q.Z, q.W); break;
            case Color c: WriteArray(writer, c.R, c.G, c.B, c.A); break;
            case SceneObject or Component or Transform: WritePath(writer, value); break;
            case System.Collections.IList list:
                writer.WriteStartArray();
                foreach (var item in list) WritePath(writer, item);
                writer.WriteEndArray();
                break;
            default: writer.WriteNumberValue(Convert.ToInt64(value)); break;
        }
    }

    /// <summary>
    /// A destroyed component gives null even while its object lives, and a live component or
    /// transform gives null once its object is destroyed.
    /// </summary>
    private static void WritePath(Utf8JsonWriter writer, object? reference)
    {
        var obj = reference switch
        {
            SceneObject o => o,
            Component c when !c.IsDestroyed => c.SceneObject,
            Transform t => t.SceneObject,
            _ => null,
        };
        if (obj == null || obj.IsDestroyed) writer.WriteNullValue();
        else writer.WriteStringValue(obj.Path);
    }

    /// <summary>
    /// A non-finite element becomes null in its place, so the array keeps its length: (1, NaN, 3)
    /// gives [1,null,3].
    /// </summary>
    internal static void WriteArray(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values) WriteNumber(writer, v);
        writer.WriteEndArray();
    }

    // JSON has no NaN or infinity.
    private static void WriteNumber(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteNullValue();
    }

    /// <summary>
    /// Separate from the float overload so each prints at its own precision: 0.1f widened to double
    /// would come out as 0.10000000149011612.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteNullValue();
    }
}
