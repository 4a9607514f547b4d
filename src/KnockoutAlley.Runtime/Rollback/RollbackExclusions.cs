using System.Reflection;
using System.Runtime.InteropServices;

namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// The kinds of object a saved world holds by reference without looking inside: what lives outside the
/// simulation (logs, sound devices, the network, threads, files) and what is identity rather than state.
/// </summary>
internal static class RollbackExclusions
{
    private static readonly Type[] Outside =
    [
        typeof(Log), typeof(ILogSink), typeof(IAudioOutput), typeof(IWebClient), typeof(IWindowModes),
        typeof(IClipboard), typeof(IInputRecorder), typeof(IBackgroundWorker), typeof(TimeProvider),
        typeof(Thread), typeof(Task), typeof(CancellationTokenSource), typeof(WaitHandle), typeof(SemaphoreSlim),
        typeof(Lock), typeof(Timer), typeof(Stream), typeof(TextWriter), typeof(TextReader),
        typeof(System.Net.Http.HttpMessageInvoker), typeof(System.Net.Sockets.Socket), typeof(SafeHandle), typeof(MemberInfo), typeof(Assembly),
        typeof(Module), typeof(ParameterInfo), typeof(WeakReference),
    ];

    // A value made once on demand, often on another thread, is a cache rather than state.
    private static readonly Type[] OutsideGenerics =
    [
        typeof(Lazy<>), typeof(WeakReference<>), typeof(System.Runtime.CompilerServices.ConditionalWeakTable<,>),
    ];

    public static bool IsOutside(Type type)
    {
        foreach (var outside in Outside)
            if (outside.IsAssignableFrom(type)) return true;
        if (type.IsGenericType && Array.IndexOf(OutsideGenerics, type.GetGenericTypeDefinition()) >= 0) return true;
        // Collections made for sharing between threads belong to the threads that share them.
        if (type.Namespace == "System.Collections.Concurrent") return true;
        if (type.IsDefined(typeof(NotRolledBackAttribute), inherit: true)) return true;
        foreach (var contract in type.GetInterfaces())
            if (contract.IsDefined(typeof(NotRolledBackAttribute), inherit: false)) return true;
        return false;
    }

    public static bool IsSkipped(FieldInfo field) => field.IsDefined(typeof(NotRolledBackAttribute), inherit: false);

    /// <summary>
    /// Fields that two machines holding the same state fill differently: the buckets of hashed collections
    /// (strings' and objects' hash codes are seeded per process) and the thread a routine was made on.
    /// </summary>
    public static bool DiffersByMachine(FieldInfo field)
    {
        if (field.Name == "<>l__initialThreadId") return true;
        if (field.DeclaringType is not { Namespace: "System.Collections.Generic" }) return false;
        return field.Name is "_buckets" or "hashCode" or "next" or "HashCode" or "Next";
    }
}
