
namespace KnockoutAlley.Fight;

/// <summary>
/// Records every fight as it is played, from its scene's start to the level's decision, into the data
/// folder's replays (the newest <see cref="ReplayFolder.Kept"/> kept), so a fight can be watched again and a
/// bug in one replayed exactly. A world that plays a replay back records nothing.
/// </summary>
public sealed class FightRecording
{
    private readonly World _world;
    private readonly IReadOnlyCollection<string> _fightScenes;
    private readonly string _folder;
    private ReplayRecorder? _recorder;

    private FightRecording(World world, IReadOnlyCollection<string> fightScenes, string folder)
    {
        _world = world;
        _fightScenes = fightScenes;
        _folder = folder;
    }

    /// <summary>Starts recording the fights of the scenes named; null when the world has no data folder or plays a replay.</summary>
    public static FightRecording? AddTo(World world, IReadOnlyCollection<string> fightScenes)
    {
        if (world.Options.Playback || world.Platform.PersistentDataPath is not { } data) return null;
        var recording = new FightRecording(world, fightScenes, ReplayFolder.In(data));
        world.Scenes.SceneLoading += recording.OnSceneLoading;
        world.TickEnded += recording.OnTickEnded;
        return recording;
    }

    /// <summary>Asks the window to play the newest recorded fight; false when none is kept.</summary>
    public static bool Watch(World world)
    {
        if (world.Platform.PersistentDataPath is not { } data || ReplayFolder.Newest(ReplayFolder.In(data)) is not { } newest) return false;
        world.Platform.ReplayRequest = newest;
        return true;
    }

    // A fight left before its end (the game closed) is not kept: it has no end state to check.
    private void OnSceneLoading(string scene)
    {
        _recorder?.Drop();
        _recorder = null;
        if (!_fightScenes.Contains(scene)) return;
        int? level = StaticVariables._levelsData != null ? StaticVariables.selectedLevel : null;
        _recorder = ReplayRecorder.Begin(_world, scene, level, GameStaticState.Types);
    }

    private void OnTickEnded()
    {
        if (_recorder == null || GameManager._instance is not { StillUndecided: false }) return;
        var recorder = _recorder;
        _recorder = null;
        var replay = recorder.Finish();
        try
        {
            var path = ReplayFolder.Save(_folder, replay.ToText(_world.Options.ProductName, recorder.EventLines()), _world.Log);
            _world.Log.Info($"Replay: the fight is kept in '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Replay: the fight could not be kept: {e.Message}");
        }
    }
}
