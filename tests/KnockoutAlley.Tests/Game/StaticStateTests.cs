using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.Loader;

namespace KnockoutAlley.Tests.Game;

/// <summary>
/// Runs in one process repeat exactly only if a reset puts every static field of the game back to how a
/// fresh process has it. A fresh copy of the game's assembly, loaded beside the one under test, says how
/// that is; every field is dirtied, reset and compared with it.
/// </summary>
[Collection(GameCollection.Name)]
public class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static IEnumerable<FieldInfo> MutableStatics(Type type)
        => type.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly);

    /// <summary>A value of the field's type that differs from <paramref name="fresh"/>.</summary>
    private static object? Dirty(Type type, object? fresh)
    {
        if (type == typeof(bool)) return !(bool)fresh!;
        if (type == typeof(int)) return (int)fresh! + 7;
        if (type == typeof(float)) return (float)fresh! + 7.5f;
        if (type == typeof(string)) return "dirty " + fresh;
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            foreach (var value in values)
                if (!value.Equals(fresh)) return value;
            return fresh;
        }
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 3);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
        }
        // A record with only a positional constructor is dirtied as an empty instance.
        return type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null
            ? Activator.CreateInstance(type, nonPublic: true)
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>A value as text, comparable across the two copies of the game's types.</summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        Delegate => "a delegate",
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value.ToString()!,
        _ => "a " + value.GetType().Name,
    };

    [Fact]
    public void A_reset_puts_every_static_field_of_the_game_back_as_a_fresh_process_has_it()
    {
        var gameAssembly = typeof(KnockoutAlleyGame).Assembly;
        var fresh = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var freshAssembly = fresh.LoadFromAssemblyPath(gameAssembly.Location);
            var wrong = new List<string>();
            int fields = 0;
            foreach (var type in GameStaticState.Types)
            {
                var freshType = freshAssembly.GetType(type.FullName!)!;
                foreach (var field in MutableStatics(type))
                {
                    fields++;
                    var freshValue = freshType.GetField(field.Name, Statics)!.GetValue(null);
                    var expected = Describe(freshValue);
                    var freshHere = field.FieldType.IsEnum ? Enum.Parse(field.FieldType, freshValue!.ToString()!) : freshValue;
                    field.SetValue(null, Dirty(field.FieldType, freshHere));
                    GameStaticState.Reset();
                    var actual = Describe(field.GetValue(null));
                    if (actual != expected) wrong.Add($"{type.Name}.{field.Name}: {actual} after a reset, {expected} in a fresh process");
                }
            }

            Assert.True(fields > 40, $"only {fields} static fields found");
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            GameStaticState.Reset();
            fresh.Unload();
        }
    }
}
