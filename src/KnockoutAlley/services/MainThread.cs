using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>
/// Runs calls queued from other threads (device plugin answers, downloads, ad networks) on the main thread,
/// in the order they were queued. Each list has its own lock and the two are never held together.
/// </summary>
public sealed class MainThread : Component
{
    public static List<(Action<object?> Func, object? Parameter)>? calls;
    public static List<Action>? functions;
    public static readonly object callsLock = new();
    public static readonly object functionsLock = new();

    private const float Interval = 0.01f;

    protected override void Start()
    {
        lock (callsLock) calls ??= new();
        lock (functionsLock) functions ??= new();
        StartRoutine(Executer());
    }

    public static void Call(Action func)
    {
        lock (functionsLock) (functions ??= new()).Add(func);
    }

    public static void Call(Action<object?> Func, object? Parameter)
    {
        lock (callsLock) (calls ??= new()).Add((Func, Parameter));
    }

    // Real time, not game time: a reward paid while the game is paused must still arrive, and resumes it.
    private IEnumerator Executer()
    {
        var wait = new WaitForRealSeconds(Interval);
        while (true)
        {
            while (First(calls, callsLock) is { } call)
            {
                call.Func(call.Parameter);
                RemoveFirst(calls!, callsLock);
            }
            while (First(functions, functionsLock) is { } function)
            {
                function();
                RemoveFirst(functions!, functionsLock);
            }
            yield return wait;
        }
    }

    private static T? First<T>(List<T>? list, object gate) where T : class
    {
        lock (gate) return list is { Count: > 0 } ? list[0] : null;
    }

    private static (Action<object?> Func, object? Parameter)? First(List<(Action<object?> Func, object? Parameter)>? list, object gate)
    {
        lock (gate) return list is { Count: > 0 } ? list[0] : null;
    }

    private static void RemoveFirst<T>(List<T> list, object gate)
    {
        lock (gate) list.RemoveAt(0);
    }
}
