using System.Reflection;
using System.Reflection.Emit;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>One static field's value, held in an object of its own so a save copies it without boxing.</summary>
internal sealed class StaticBox<T>
{
    public T Value = default!;
}

/// <summary>
/// The static fields of the types a game keeps state in, with compiled code that copies them into a
/// set of boxes and back. Read-only fields are saved (what they reference is walked) but never written back.
/// </summary>
internal sealed class StaticFields
{
    private readonly FieldInfo[] _fields;
    private readonly Action<object[]> _save;
    private readonly Action<object[]> _restore;

    public StaticFields(IEnumerable<Type> holders)
    {
        _fields = holders
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .Where(f => !f.IsLiteral && !RollbackExclusions.IsSkipped(f) && !RollbackExclusions.IsOutside(f.FieldType))
            .ToArray();
        _save = Compile("SaveStatics", restore: false);
        _restore = Compile("RestoreStatics", restore: true);
    }

    public int Count => _fields.Length;

    public object[] NewBoxes()
    {
        var boxes = new object[_fields.Length];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Activator.CreateInstance(BoxType(_fields[i]))!;
        return boxes;
    }

    public void Save(object[] boxes) => _save(boxes);

    public void Restore(object[] boxes) => _restore(boxes);

    private static Type BoxType(FieldInfo field) => typeof(StaticBox<>).MakeGenericType(field.FieldType);

    private Action<object[]> Compile(string name, bool restore)
    {
        var method = new DynamicMethod(name, typeof(void), [typeof(object[])], typeof(StaticFields).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (int i = 0; i < _fields.Length; i++)
        {
            var field = _fields[i];
            if (restore && field.IsInitOnly) continue;
            var boxType = BoxType(field);
            var value = boxType.GetField(nameof(StaticBox<int>.Value))!;
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldc_I4, i);
            il.Emit(OpCodes.Ldelem_Ref);
            il.Emit(OpCodes.Castclass, boxType);
            if (restore)
            {
                il.Emit(OpCodes.Ldfld, value);
                il.Emit(OpCodes.Stsfld, field);
            }
            else
            {
                il.Emit(OpCodes.Ldsfld, field);
                il.Emit(OpCodes.Stfld, value);
            }
        }
        il.Emit(OpCodes.Ret);
        return (Action<object[]>)method.CreateDelegate(typeof(Action<object[]>));
    }
}
