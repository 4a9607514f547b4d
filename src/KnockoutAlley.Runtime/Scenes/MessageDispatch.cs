using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Calls a method by name on a component: animation events, messages and delayed calls all come through
/// here. A method with no parameters, or one parameter that accepts the argument, qualifies; a component
/// without such a method is passed over silently, as a message nobody listens to.
/// </summary>
internal static class MessageDispatch
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static bool Call(Component target, string methodName, object? argument)
    {
        var candidates = Cache.GetOrAdd((target.GetType(), methodName), Find);
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0 && argument == null)
            {
                method.Invoke(target, null);
                return true;
            }
            if (parameters.Length == 1 && (argument == null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument)))
            {
                method.Invoke(target, [argument]);
                return true;
            }
        }
        if (candidates.Length > 0 && argument != null)
        {
            // A receiver that takes no argument still hears a message sent with one.
            var bare = Array.Find(candidates, m => m.GetParameters().Length == 0);
            if (bare != null) { bare.Invoke(target, null); return true; }
        }
        return false;
    }

    private static MethodInfo[] Find((Type Type, string Name) key)
    {
        var found = new List<MethodInfo>();
        for (var type = key.Type; type != null && type != typeof(object); type = type.BaseType)
            foreach (var method in type.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (method.Name == key.Name && method.ReturnType == typeof(void))
                    if (method.GetParameters().Length <= 1 && !found.Any(f => f.GetBaseDefinition() == method.GetBaseDefinition()))
                        found.Add(method);
        return found.ToArray();
    }
}
