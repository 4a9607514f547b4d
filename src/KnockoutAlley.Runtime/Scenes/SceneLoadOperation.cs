namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// A scene loading in the background: its preparation steps run a few a tick, then the scene is built and
/// switched in. Building counts as the last step, so progress is steps done / (steps + 1) and reaches 1
/// when the scene has been switched in; a routine can yield the operation to wait for it.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private readonly IReadOnlyList<Action<World>> _steps;

    internal SceneLoadOperation(string sceneName, int buildIndex, IReadOnlyList<Action<World>> steps, long startTick)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        _steps = steps;
        StartTick = startTick;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>While false the scene waits, prepared, and is not switched in.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>The tick that asked for the load; the work starts at the end of the next one.</summary>
    internal long StartTick { get; }
    internal int StepsDone { get; private set; }
    internal bool Prepared => StepsDone >= _steps.Count;
    /// <summary>The last step ran at the end of this tick, so its progress has not been shown yet.</summary>
    internal bool ShowingPrepared { get; set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Runs up to <paramref name="count"/> steps; one that throws is logged and passed over, since the builder makes what it needs itself.</summary>
    internal void RunSteps(World world, int count)
    {
        for (int i = 0; i < count && !Prepared; i++)
        {
            try
            {
                _steps[StepsDone](world);
            }
            catch (Exception e)
            {
                world.Log.Error($"Preparation step {StepsDone + 1} of {_steps.Count} for scene '{SceneName}' failed; the scene builds it instead: {e}");
            }
            StepsDone++;
        }
        Progress = StepsDone / (_steps.Count + 1f);
        ShowingPrepared = Prepared;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
