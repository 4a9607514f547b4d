using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Calls a method by name on a component: messages, animation events and delayed calls all come through
/// here. A void method with no parameters, or with one parameter that accepts the argument, qualifies; a
/// receiver that takes no argument still hears a message sent with one. The receivers of a component type
/// are looked up once per name and bound to delegates, so a call allocates nothing; every name a type could
/// take is looked up when the type is first attached, so the first delayed call or animation event of a
/// fight does not pay for the lookup in the middle of play.
/// </summary>
internal static class MessageDispatch
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), Receivers> Cache = new();
    private static readonly Func<(Type, string), Receivers> Find = FindReceivers;
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();
    private static readonly MethodInfo BindBareOf = typeof(MessageDispatch).GetMethod(nameof(BindBare), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo BindWithArgumentOf = typeof(MessageDispatch).GetMethod(nameof(BindWithArgument), BindingFlags.Static | BindingFlags.NonPublic)!;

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

    /// <summary>Looks up, once per type, every name a component of this type could take a call by.</summary>
    public static void Prepare(Type componentType)
    {
        if (!Prepared.TryAdd(componentType, true)) return;
        // The base component's own methods are left to be looked up if they are ever called by name.
        for (var type = componentType; type != null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Flags))
            {
                if (method.IsSpecialName || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition || method.GetParameters().Length > 1) continue;
                Cache.GetOrAdd((componentType, method.Name), Find);
            }
        }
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
                if (parameters.Length == 0) bare ??= BindBareReceiver(method);
                else if (CanCarry(parameters[0].ParameterType)) withArgument.Add(new ArgumentReceiver(parameters[0].ParameterType, BindArgumentReceiver(method, parameters[0].ParameterType)));
            }
        }
        return new Receivers(bare, withArgument.ToArray());
    }

    // An argument comes boxed as an object: a by-reference, pointer or stack-only parameter cannot take it.
    private static bool CanCarry(Type parameter) => !parameter.IsByRef && !parameter.IsPointer && !parameter.IsByRefLike && !parameter.ContainsGenericParameters;

    private static Action<Component> BindBareReceiver(MethodInfo method)
        => (Action<Component>)BindBareOf.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;

    private static Action<Component, object?> BindArgumentReceiver(MethodInfo method, Type parameter)
        => (Action<Component, object?>)BindWithArgumentOf.MakeGenericMethod(method.DeclaringType!, parameter).Invoke(null, [method])!;

    // Open-instance delegates over the declaring type: a virtual method still dispatches to the override.
    private static Action<Component> BindBare<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)(object)target);
    }

    private static Action<Component, object?> BindWithArgument<T, TArgument>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        return (target, argument) => call((T)(object)target, (TArgument)argument!);
    }
}
