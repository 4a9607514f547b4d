using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Calls a method by name on a component: messages, animation events and delayed calls all come through
/// here. A void method with no parameters, or with one parameter that accepts the argument, qualifies; a
/// receiver that takes no argument still hears a message sent with one. The receivers of a component type
/// are looked up once per name and compiled to delegates, so a call allocates nothing.
/// </summary>
internal static class MessageDispatch
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), Receivers> Cache = new();
    private static readonly Func<(Type, string), Receivers> Find = FindReceivers;

    private sealed class Receivers(Action<Component>? bare, ArgumentReceiver[] withArgument)
    {
        public readonly Action<Component>? Bare = bare;
        public readonly ArgumentReceiver[] WithArgument = withArgument;
    }

    private readonly record struct ArgumentReceiver(Type Parameter, Action<Component, object?> Call)
    {
        public bool Takes(object? argument) => argument == null ? !Parameter.IsValueType : Parameter.IsInstanceOfType(argument);
    }

    /// <summary>Calls the method if the component has one that takes the call; false when it has none.</summary>
    public static bool Call(Component target, string methodName, object? argument)
    {
        var receivers = Cache.GetOrAdd((target.GetType(), methodName), Find);
        if (argument != null || receivers.Bare == null)
        {
            var withArgument = receivers.WithArgument;
            for (int i = 0; i < withArgument.Length; i++)
            {
                if (!withArgument[i].Takes(argument)) continue;
                withArgument[i].Call(target, argument);
                return true;
            }
        }
        if (receivers.Bare == null) return false;
        receivers.Bare(target);
        return true;
    }

    /// <summary>Whether a component of this type would take the call.</summary>
    public static bool HasReceiver(Type componentType, string methodName, object? argument)
    {
        var receivers = Cache.GetOrAdd((componentType, methodName), Find);
        if (receivers.Bare != null) return true;
        foreach (var receiver in receivers.WithArgument)
            if (receiver.Takes(argument)) return true;
        return false;
    }

    private static Receivers FindReceivers((Type Type, string Name) key)
    {
        Action<Component>? bare = null;
        var withArgument = new List<ArgumentReceiver>();
        var seen = new List<MethodInfo>();
        // The most derived declaration of a method comes first; an override hides what it overrides.
        for (var type = key.Type; type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Flags))
            {
                if (method.Name != key.Name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length > 1 || seen.Exists(m => m.GetBaseDefinition() == method.GetBaseDefinition())) continue;
                seen.Add(method);
                if (parameters.Length == 0) bare ??= CompileBare(method);
                else if (!parameters[0].ParameterType.IsByRef) withArgument.Add(new ArgumentReceiver(parameters[0].ParameterType, CompileWithArgument(method, parameters[0].ParameterType)));
            }
        }
        return new Receivers(bare, withArgument.ToArray());
    }

    private static Action<Component> CompileBare(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(Component), "target");
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method);
        return Expression.Lambda<Action<Component>>(call, target).Compile();
    }

    private static Action<Component, object?> CompileWithArgument(MethodInfo method, Type parameter)
    {
        var target = Expression.Parameter(typeof(Component), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method, Expression.Convert(argument, parameter));
        return Expression.Lambda<Action<Component, object?>>(call, target, argument).Compile();
    }
}
