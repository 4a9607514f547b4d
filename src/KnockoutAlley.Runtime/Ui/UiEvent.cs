namespace KnockoutAlley.Runtime.Ui;

/// <summary>Listeners of a widget event. A listener that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(Log log, string source)
    {
        // A listener may add or remove listeners; the ones present when the event fired all run.
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) when (e is not ComponentFaultException) { log.Error($"{source}: a listener failed: {e}"); }
        }
    }
}

/// <summary>Listeners of a widget event that carries a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(T value, Log log, string source)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) when (e is not ComponentFaultException) { log.Error($"{source}: a listener failed: {e}"); }
        }
    }
}
