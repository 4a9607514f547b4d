using System.Reflection;
using System.Runtime.CompilerServices;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>One value inside an object: a field, or a field of a struct held in a field, down to a number or a reference.</summary>
internal sealed record FieldLeaf(FieldInfo[] Path)
{
    public Type Type => Path[^1].FieldType;
    public bool IsReference => !Type.IsValueType;
}

/// <summary>The instance fields of a type in a fixed order, and the numbers and references inside them.</summary>
internal static class FieldLeaves
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every instance field, the outermost base class's first, each class's in declaration order.</summary>
    public static List<FieldInfo> InstanceFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var level = type; level != null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            chain.Push(level);
        var fields = new List<FieldInfo>();
        foreach (var level in chain)
        {
            var declared = level.GetFields(Declared);
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            fields.AddRange(declared);
        }
        return fields;
    }

    /// <param name="forChecksum">leave out what differs between machines holding the same state</param>
    public static List<FieldLeaf> Of(Type type, bool forChecksum)
    {
        var leaves = new List<FieldLeaf>();
        Collect(type, [], leaves, forChecksum);
        return leaves;
    }

    public static bool ContainsReferences(Type type)
    {
        if (!type.IsValueType) return true;
        if (type.IsPrimitive || type.IsEnum) return false;
        return Of(type, forChecksum: false).Any(l => l.IsReference);
    }

    private static void Collect(Type type, List<FieldInfo> prefix, List<FieldLeaf> into, bool forChecksum)
    {
        foreach (var field in InstanceFields(type))
        {
            if (RollbackExclusions.IsSkipped(field)) continue;
            if (forChecksum && (field.IsDefined(typeof(MachineLocalAttribute), false) || RollbackExclusions.DiffersByMachine(field))) continue;
            var fieldType = field.FieldType;
            RefuseNative(type, field);
            prefix.Add(field);
            if (!fieldType.IsValueType || fieldType.IsPrimitive || fieldType.IsEnum) into.Add(new FieldLeaf([.. prefix]));
            else Collect(fieldType, prefix, into, forChecksum);
            prefix.RemoveAt(prefix.Count - 1);
        }
    }

    private static void RefuseNative(Type owner, FieldInfo field)
    {
        var type = field.FieldType;
        string? why = null;
        if (type.IsPointer || type.IsFunctionPointer || type == typeof(IntPtr) || type == typeof(UIntPtr)) why = "holds a native pointer";
        else if (type.IsDefined(typeof(InlineArrayAttribute), false)) why = "holds an inline array";
        if (why == null) return;
        throw new NotSupportedException(
            $"A saved world cannot copy {owner.FullName}: its field '{field.Name}' {why}. Mark the type [NotRolledBack] if it is not the simulation's state.");
    }
}
