using System.Numerics;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Records a stretch of a world's play as a <see cref="Replay"/>: the start is taken between two ticks,
/// before the recorded scene is built; from then on every raw input event the world accepts is kept, with
/// its tick, in a buffer sized for a long fight, so recording allocates nothing tick by tick.
/// </summary>
public sealed class ReplayRecorder : IInputRecorder
{
    /// <summary>Events a fight of several minutes fills; the buffer only grows past it.</summary>
    public const int InitialCapacity = 16384;

    private readonly World _world;
    private readonly Replay _start;
    private RecordedInput[] _events = new RecordedInput[InitialCapacity];
    private int _count;

    private ReplayRecorder(World world, Replay start)
    {
        _world = world;
        _start = start;
    }

    /// <summary>Takes the world's state now and starts recording its input.</summary>
    /// <param name="level">the level the game has chosen, when the scene plays a level of a table</param>
    public static ReplayRecorder Begin(World world, string scene, int? level, IEnumerable<Type> staticStateTypes)
    {
        var clock = world.Time;
        var start = new Replay
        {
            Version = world.Options.Version,
            Scene = scene,
            Level = level,
            Random = world.Random.State,
            StartTick = clock.TickCount,
            GameTime = clock.TimePrecise,
            DeltaTime = clock.DeltaTime,
            TimeScale = clock.TimeScale,
            Screen = world.Input.ScreenSize,
            Prefs = world.Platform.Prefs.Snapshot(),
            Statics = StaticFieldValues.CapturePlain(staticStateTypes),
        };
        var recorder = new ReplayRecorder(world, start);
        world.Input.Recorder = recorder;
        return recorder;
    }

    public int EventCount => _count;

    void IInputRecorder.Touch(in PointerEvent e)
    {
        var kind = e.Action switch
        {
            PointerAction.Down => ScriptEventKind.Down,
            PointerAction.Move => ScriptEventKind.Move,
            PointerAction.Up => ScriptEventKind.Up,
            _ => ScriptEventKind.Cancel,
        };
        var reference = e.Position * InputScript.ReferenceScreen / _world.Input.ScreenSize;
        Add(new RecordedInput(Tick, kind, e.FingerId, reference, Key.None, '\0'));
    }

    void IInputRecorder.Key(Key key, bool down)
        => Add(new RecordedInput(Tick, down ? ScriptEventKind.Press : ScriptEventKind.Release, 0, default, key, '\0'));

    void IInputRecorder.Text(char character) => Add(new RecordedInput(Tick, ScriptEventKind.Type, 0, default, Key.None, character));

    private long Tick => _world.Time.TickCount - _start.StartTick;

    private void Add(in RecordedInput input)
    {
        if (_count == _events.Length) Array.Resize(ref _events, _events.Length * 2);
        _events[_count++] = input;
    }

    /// <summary>Stops recording; the replay ends here, with the checksum of the recorded scene as it stands.</summary>
    public Replay Finish()
    {
        if (_world.Input.Recorder == this) _world.Input.Recorder = null;
        return new Replay
        {
            Version = _start.Version,
            Scene = _start.Scene,
            Level = _start.Level,
            Random = _start.Random,
            StartTick = _start.StartTick,
            GameTime = _start.GameTime,
            DeltaTime = _start.DeltaTime,
            TimeScale = _start.TimeScale,
            Screen = _start.Screen,
            Prefs = _start.Prefs,
            Statics = _start.Statics,
            EndTicks = Tick,
            Checksum = ReplayChecksum.Of(_world),
        };
    }

    /// <summary>Stops recording without keeping anything.</summary>
    public void Drop()
    {
        if (_world.Input.Recorder == this) _world.Input.Recorder = null;
    }

    /// <summary>The recorded events as input script lines.</summary>
    public IEnumerable<string> EventLines()
    {
        for (int i = 0; i < _count; i++) yield return _events[i].ToLine();
    }

    private readonly record struct RecordedInput(long Tick, ScriptEventKind Kind, int Finger, Vector2 Position, Key Key, char Character)
    {
        public string ToLine()
        {
            string time = Replay.Number(Tick / (double)Clock.TicksPerSecond);
            return Kind switch
            {
                ScriptEventKind.Press => $"{time} press {Key}",
                ScriptEventKind.Release => $"{time} release {Key}",
                // A character the script cannot carry as a field (a space, '#') does nothing in a fight.
                ScriptEventKind.Type => char.IsWhiteSpace(Character) || Character == '#' ? $"# {time} typed a blank or '#'" : $"{time} type {Character}",
                _ => $"{time} {Kind.ToString().ToLowerInvariant()} {Coordinate(Position.X, InputScript.ReferenceScreen.X)} {Coordinate(Position.Y, InputScript.ReferenceScreen.Y)}{(Finger == 0 ? "" : " " + Replay.Number(Finger))}",
            };
        }

        // A finger dragged past the window's edge is held at the edge, where a touch screen would lose it.
        private static string Coordinate(float value, float size) => Replay.Number(Math.Clamp(value, 0f, size));
    }
}
