namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs from 0 to 0.9 while the scene is prepared and
/// reaches 1 when it has been switched in; a routine can yield the operation to wait for it.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    internal SceneLoadOperation(string sceneName, int buildIndex, int ticksToPrepare)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        TicksToPrepare = Math.Max(1, ticksToPrepare);
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the scene waits at 0.9 and is not switched in.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    internal int TicksToPrepare { get; }
    internal int TicksElapsed { get; set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
