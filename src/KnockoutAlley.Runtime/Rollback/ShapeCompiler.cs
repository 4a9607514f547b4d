/*
 * Emits IL at run time and returns it as delegates that take the object as `object` and cast or
 * unbox it themselves. The copier works on whole fields from `FieldLeaves.InstanceFields`, while
 * the walkers and hashers work on leaves, so they reach into nested structs. For each leaf the
 * emitted code pushes the visitor or hasher, then the leaf's value, then calls one method on it.
 * Single objects and array elements differ only in how the owner's address is loaded; `LoadLeaf`
 * and the consuming call are shared.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// Compiles, once per type, the code that copies an object's fields, visits the references in them and
/// hashes them, so a save or a checksum runs no reflection.
/// </summary>
internal static class ShapeCompiler
{
    /// <summary>
    /// These are looked up by name alone, so a second public overload of any of them would make
    /// `GetMethod` throw AmbiguousMatchException during static initialisation.
    /// </summary>
    private static readonly MethodInfo Visit = typeof(GraphVisitor).GetMethod(nameof(GraphVisitor.Visit))!;
    private static readonly MethodInfo AddInt64 = typeof(StateHasher).GetMethod(nameof(StateHasher.AddInt64))!;
    private static readonly MethodInfo AddSingle = typeof(StateHasher).GetMethod(nameof(StateHasher.AddSingle))!;
    private static readonly MethodInfo AddDouble = typeof(StateHasher).GetMethod(nameof(StateHasher.AddDouble))!;
    private static readonly MethodInfo AddReference = typeof(StateHasher).GetMethod(nameof(StateHasher.AddReference))!;

    /// <summary>Copies every field that can change (read-only ones never do once an object is built).</summary>
    public static FieldCopier Copier(Type type)
    {
        var method = New("Copy" + type.Name, typeof(object), typeof(object));
        var il = method.GetILGenerator();
        if (type.IsValueType)
        {
            // `Unbox` pushes the address inside the box, so the store overwrites the target box in
            // place. The struct moves as one value, and the per-field filter of the other branch
            // does not apply.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Unbox, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Unbox, type);
            il.Emit(OpCodes.Ldobj, type);
            il.Emit(OpCodes.Stobj, type);
        }
        else
        {
            foreach (var field in FieldLeaves.InstanceFields(type))
            {
                // The copy is shallow: a reference is copied as a reference and a nested struct
                // moves whole. A skipped field keeps whatever the target already holds, in a save
                // and in a restore alike.
                if (field.IsInitOnly || RollbackExclusions.IsSkipped(field)) continue;
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return (FieldCopier)method.CreateDelegate(typeof(FieldCopier));
    }

    /// <summary>Visits the references held by one object (a class instance or a boxed struct), or null when it holds none worth visiting.</summary>
    public static FieldWalker? Walker(Type type)
    {
        // Read-only fields are walked although the copier passes over them, because the object
        // such a field points to can still change.
        var leaves = WalkedLeaves(type);
        if (leaves.Count == 0) return null;
        var method = New("Walk" + type.Name, typeof(object), typeof(GraphVisitor));
        var il = method.GetILGenerator();
        foreach (var leaf in leaves)
        {
            // The visitor goes under the leaf's value because an instance call expects its target
            // below its arguments.
            il.Emit(OpCodes.Ldarg_1);
            LoadObjectRoot(il, type);
            LoadLeaf(il, leaf);
            il.Emit(OpCodes.Callvirt, Visit);
        }
        il.Emit(OpCodes.Ret);
        return (FieldWalker)method.CreateDelegate(typeof(FieldWalker));
    }

    /// <summary>Visits the references in every element of an array of structs.</summary>
    public static FieldWalker? ElementWalker(Type elementType)
    {
        var leaves = WalkedLeaves(elementType);
        if (leaves.Count == 0) return null;
        var method = New("WalkElements" + elementType.Name, typeof(object), typeof(GraphVisitor));
        var il = method.GetILGenerator();
        // `Visit` is abstract, so it has to be called with `Callvirt`.
        EmitElementLoop(il, elementType, leaves, (gen, _) => gen.Emit(OpCodes.Callvirt, Visit));
        return (FieldWalker)method.CreateDelegate(typeof(FieldWalker));
    }

    /// <summary>Hashes every value of one object (numbers by their bits, references through the hasher).</summary>
    public static FieldHasher Hasher(Type type)
    {
        var method = New("Hash" + type.Name, typeof(object), typeof(StateHasher));
        var il = method.GetILGenerator();
        // The order of the leaves fixes the order in which values reach the hasher. A type with no
        // leaves still gets a delegate, one that only returns.
        foreach (var leaf in FieldLeaves.Of(type, forChecksum: true))
        {
            il.Emit(OpCodes.Ldarg_1);
            LoadObjectRoot(il, type);
            LoadLeaf(il, leaf);
            EmitAdd(il, leaf.Type);
        }
        il.Emit(OpCodes.Ret);
        return (FieldHasher)method.CreateDelegate(typeof(FieldHasher));
    }

    /// <summary>Hashes every element of an array of structs.</summary>
    public static FieldHasher ElementHasher(Type elementType)
    {
        var leaves = FieldLeaves.Of(elementType, forChecksum: true);
        var method = New("HashElements" + elementType.Name, typeof(object), typeof(StateHasher));
        var il = method.GetILGenerator();
        EmitElementLoop(il, elementType, leaves, (gen, leaf) => EmitAdd(gen, leaf.Type));
        return (FieldHasher)method.CreateDelegate(typeof(FieldHasher));
    }

    /// <summary>
    /// The test uses the declared type. A field declared `object` that holds a string is still
    /// visited, and the visitor must sort it out from the value.
    /// </summary>
    private static List<FieldLeaf> WalkedLeaves(Type type) =>
        FieldLeaves.Of(type, forChecksum: false).Where(l => l.IsReference && IsWorthVisiting(l.Type)).ToList();

    // A string or an outside service is never looked into, so a field declared as one needs no visit.
    private static bool IsWorthVisiting(Type declared) => declared != typeof(string) && !RollbackExclusions.IsOutside(declared);

    // for (i = 0; i < array.Length; i++) for each leaf: push the visitor, load array[i]'s leaf, consume it.
    private static void EmitElementLoop(ILGenerator il, Type elementType, List<FieldLeaf> leaves, Action<ILGenerator, FieldLeaf> consume)
    {
        // `MakeArrayType()` gives the one-dimensional, zero-based array type, so the emitted cast
        // fails for an array of higher rank.
        var arrayType = elementType.MakeArrayType();
        var array = il.DeclareLocal(arrayType);
        var index = il.DeclareLocal(typeof(int));
        var check = il.DefineLabel();
        var body = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, arrayType);
        il.Emit(OpCodes.Stloc, array);
        il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Stloc, index);
        // Jumping to the check first means an empty array never enters the body.
        il.Emit(OpCodes.Br, check);
        il.MarkLabel(body);
        foreach (var each in leaves)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldloc, array);
            il.Emit(OpCodes.Ldloc, index);
            // `Ldelema` pushes the element's address, so leaves are read in place without boxing
            // or copying the struct.
            il.Emit(OpCodes.Ldelema, elementType);
            LoadLeaf(il, each);
            consume(il, each);
        }
        il.Emit(OpCodes.Ldloc, index);
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Add);
        il.Emit(OpCodes.Stloc, index);
        il.MarkLabel(check);
        il.Emit(OpCodes.Ldloc, index);
        il.Emit(OpCodes.Ldloc, array);
        il.Emit(OpCodes.Ldlen);
        // `Ldlen` pushes a native-size unsigned length, converted here to match the int index.
        il.Emit(OpCodes.Conv_I4);
        il.Emit(OpCodes.Blt, body);
        // The loop ends the method itself, so callers must not emit another `Ret`.
        il.Emit(OpCodes.Ret);
    }

    private static void LoadObjectRoot(ILGenerator il, Type type)
    {
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }

    /// <summary>
    /// Expects an object reference or struct address on the stack and replaces it with the leaf's
    /// value. A path of a, b, c emits `Ldflda` a, `Ldflda` b, `Ldfld` c; a path of one field emits
    /// only the `Ldfld`.
    /// </summary>
    private static void LoadLeaf(ILGenerator il, FieldLeaf leaf)
    {
        for (int i = 0; i < leaf.Path.Length - 1; i++) il.Emit(OpCodes.Ldflda, leaf.Path[i]);
        il.Emit(OpCodes.Ldfld, leaf.Path[^1]);
    }

    private static void EmitAdd(ILGenerator il, Type type)
    {
        if (!type.IsValueType)
        {
            il.Emit(OpCodes.Call, AddReference);
            return;
        }
        var number = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (number == typeof(float)) il.Emit(OpCodes.Call, AddSingle);
        else if (number == typeof(double)) il.Emit(OpCodes.Call, AddDouble);
        else
        {
            // Widening must follow the sign, since a 32-bit value looks the same on the stack
            // either way: uint 4294967295 stays 4294967295 with `Conv_U8`, while int -1 stays -1
            // with `Conv_I8`.
            bool unsigned = number == typeof(bool) || number == typeof(byte) || number == typeof(ushort) || number == typeof(char)
                            || number == typeof(uint) || number == typeof(ulong);
            il.Emit(unsigned ? OpCodes.Conv_U8 : OpCodes.Conv_I8);
            il.Emit(OpCodes.Call, AddInt64);
        }
    }

    /// <summary>
    /// `skipVisibility` lets the emitted code reach private fields and types. Names need not be
    /// unique, so two generic types that share a `Type.Name` do not clash.
    /// </summary>
    private static DynamicMethod New(string name, Type first, Type second) =>
        new(name, typeof(void), [first, second], typeof(ShapeCompiler).Module, skipVisibility: true);
}
