using System.Numerics;
using KnockoutAlley.Runtime.Rollback;

namespace KnockoutAlley.Runtime.Input;

/// <summary>
/// Touches and keys as the game sees them. Window, input script and tests all queue raw events here; at the
/// start of each tick they become this tick's touches and key presses.
/// The device's input is not the simulation's state: a rollback leaves it be, and ticks played again from
/// recorded inputs (see <see cref="Held"/>) see none, so the events queued for the coming tick wait for it.
/// </summary>
[NotRolledBack]
public sealed class InputSystem
{
    private readonly World _world;
    private readonly TouchTracker _touches = new();
    private readonly KeyTracker _keys = new();
    private readonly List<char> _typedQueue = new();
    private object? _keyHolder;
    private bool _releaseAtNextTick;
    private bool _backAnswered;
    private readonly bool[] _answeredKeys = new bool[Enum.GetValues<Key>().Length];

    internal InputSystem(World world) => _world = world;

    /// <summary>
    /// While true, ticks take no events and show no touches, presses or typing; what arrives waits in the
    /// queue. Set around ticks played again from inputs recorded elsewhere (an online match's rollback).
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Screen size in pixels (the window's, or 1280 × 720 headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public int ScreenWidth => (int)ScreenSize.X;

    /// <summary>Where the mouse hovers with no button held (bottom-left origin), for button highlights; null for touch.</summary>
    public Vector2? HoverPosition { get; set; }

    /// <summary>This tick's touches in the order their fingers went down.</summary>
    public IReadOnlyList<Touch> Touches => _touches.Touches;
    public int TouchCount => _touches.Touches.Count;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches this tick, not {index + 1}.");
        return _touches.Touches[index];
    }

    // While something over the game holds the keys, the game's own readers see none.
    public bool GetKey(Key key) => _keyHolder == null && _keys.Held(key);
    public bool GetKeyDown(Key key) => _keyHolder == null && !((uint)key < (uint)_answeredKeys.Length && _answeredKeys[(int)key]) && WentDown(key);

    /// <summary>This tick's press of the key has been answered (the UI's focus took it): later readers no longer see it.</summary>
    internal void AnswerKey(Key key)
    {
        if (key is > Key.None && (int)key < _answeredKeys.Length) _answeredKeys[(int)key] = true;
    }
    public bool GetKeyUp(Key key) => _keyHolder == null && _keys.WentUp(key);

    /// <summary>The Back key (Escape on the desktop) went down this tick, and nothing has answered it yet.</summary>
    public bool BackPressed => !_backAnswered && GetKeyDown(Key.Escape);

    /// <summary>
    /// This tick's Back press has been answered (a page went back, a question opened or closed): readers
    /// after this one, such as the device's own Back handling after all updates, no longer see it.
    /// </summary>
    public void AnswerBack() => _backAnswered = true;

    /// <summary>Who holds the keys (a dialog over the game), or null when the game reads them.</summary>
    public object? KeyHolder => _keyHolder;

    /// <summary>From now on only <paramref name="holder"/> reads keys, through <see cref="GetKeyDown(object, Key)"/>.</summary>
    public void HoldKeys(object holder)
    {
        _keyHolder = holder;
        _releaseAtNextTick = false;
    }

    /// <summary>
    /// Gives the keys back from the next tick on: the press that closed a dialog is the dialog's, and must
    /// not reach the game in the same tick as well.
    /// </summary>
    public void ReleaseKeys(object holder)
    {
        if (_keyHolder == holder) _releaseAtNextTick = true;
    }

    /// <summary>The key went down this tick, as the holder of the keys sees it; false for anyone else.</summary>
    public bool GetKeyDown(object holder, Key key) => _keyHolder == holder && WentDown(key);

    /// <summary>
    /// While this answers true the pads are fighting: their B punches and their d-pad and stick kick. At all
    /// other times a pad's A is Enter, its B is Escape (the Back key) and its d-pad and stick are the arrows.
    /// </summary>
    public Func<bool>? PadsFight { get; set; }

    private bool WentDown(Key key) => _keys.WentDown(key) || (PadStandsIn(key) && !(PadsFight?.Invoke() ?? false));

    private bool PadStandsIn(Key key)
    {
        for (int pad = 0; pad < PadKeys.Pads; pad++)
        {
            bool down = key switch
            {
                Key.Enter => PadDown(pad, Key.Pad1A),
                Key.Escape => PadDown(pad, Key.Pad1B),
                Key.Left => PadDown(pad, Key.Pad1Left) || PadDown(pad, Key.Pad1StickLeft),
                Key.Right => PadDown(pad, Key.Pad1Right) || PadDown(pad, Key.Pad1StickRight),
                Key.Up => PadDown(pad, Key.Pad1Up) || PadDown(pad, Key.Pad1StickUp),
                Key.Down => PadDown(pad, Key.Pad1Down) || PadDown(pad, Key.Pad1StickDown),
                _ => false,
            };
            if (down) return true;
        }
        return false;
    }

    private bool PadDown(int pad, Key pad1Key) => _keys.WentDown(PadKeys.ForPad(pad, pad1Key));

    /// <summary>The characters typed this tick, in order (control characters never reach it); empty mostly.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>A character the keyboard typed, with the layout, shift and dead keys already applied.</summary>
    public void EnqueueText(char character)
    {
        if (char.IsControl(character) || char.IsSurrogate(character)) return;
        _typedQueue.Add(character);
        Recorder?.Text(character);
    }

    /// <summary>Gets every raw event this queue accepts, as it arrives; null records nothing.</summary>
    public IInputRecorder? Recorder { get; set; }

    public void Enqueue(PointerEvent e)
    {
        if (!float.IsFinite(e.Position.X) || !float.IsFinite(e.Position.Y) || !Enum.IsDefined(e.Action))
        {
            _world.Log.Warning($"Input: ignored pointer event {e}.");
            return;
        }
        _touches.Enqueue(e);
        Recorder?.Touch(e);
    }

    public void EnqueueKey(Key key, bool down)
    {
        if (key == Key.None) return;
        if (!Enum.IsDefined(key))
        {
            _world.Log.Warning($"Input: ignored unknown key {(int)key}.");
            return;
        }
        _keys.Enqueue(key, down);
        Recorder?.Key(key, down);
    }

    internal void BeginTick()
    {
        _backAnswered = false;
        Array.Clear(_answeredKeys);
        if (Held)
        {
            _touches.BeginQuietTick();
            _keys.BeginQuietTick();
            TypedText = "";
            return;
        }
        if (_releaseAtNextTick) _keyHolder = null;
        _releaseAtNextTick = false;
        _touches.BeginTick();
        _keys.BeginTick();
        TypedText = _typedQueue.Count == 0 ? "" : string.Concat(_typedQueue);
        _typedQueue.Clear();
    }
}
