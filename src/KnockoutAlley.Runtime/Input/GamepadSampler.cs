using System.Numerics;

namespace KnockoutAlley.Runtime.Input;

/// <summary>
/// Turns each frame's look at the gamepads into key events queued for the next tick, so a pad reaches the
/// game exactly as keys do: button presses and releases, flicks of the left stick, a pad that came and one that vanished.
/// A flick is the stick leaving its centre past <see cref="FlickReach"/>; it lasts until the stick comes
/// back inside <see cref="CentreReach"/>, so rolling the stick round never makes a second one. Pads may come
/// and go at any time.
/// </summary>
public sealed class GamepadSampler
{
    public const float FlickReach = 0.7f;
    public const float CentreReach = 0.35f;

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private readonly bool[] _available = new bool[PadKeys.Pads];
    private readonly bool[,] _down = new bool[PadKeys.Pads, AllButtons.Length];
    private readonly PadKeys.Flick[] _flick = new PadKeys.Flick[PadKeys.Pads];

    public void Sample(IGamepadReader reader, World world)
    {
        var input = world.Input;
        for (int pad = 0; pad < PadKeys.Pads; pad++)
        {
            bool available = reader.IsAvailable(pad);
            if (available != _available[pad]) world.Log.Info($"Input: gamepad {pad + 1} {(available ? "connected" : "disconnected")}.");
            if (!available)
            {
                if (_available[pad]) Unplug(pad, input);
                _available[pad] = false;
                continue;
            }
            if (!_available[pad])
            {
                input.EnqueueKey(PadKeys.Connected(pad), true);
                input.EnqueueKey(PadKeys.Connected(pad), false);
            }
            _available[pad] = true;
            foreach (var button in AllButtons)
            {
                bool down = reader.IsDown(pad, button);
                if (down == _down[pad, (int)button]) continue;
                _down[pad, (int)button] = down;
                input.EnqueueKey(PadKeys.Button(pad, button), down);
            }
            SampleStick(pad, reader.Stick(pad), input);
        }
    }

    private void SampleStick(int pad, Vector2 stick, InputSystem input)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return;
        float reach = stick.Length();
        var held = _flick[pad];
        if (held != PadKeys.Flick.None)
        {
            if (reach >= CentreReach) return;
            input.EnqueueKey(PadKeys.Of(pad, held), false);
            _flick[pad] = PadKeys.Flick.None;
            return;
        }
        if (reach < FlickReach) return;
        var flick = Direction(stick);
        _flick[pad] = flick;
        input.EnqueueKey(PadKeys.Of(pad, flick), true);
    }

    /// <summary>Eight sectors of 45° around the stick; the three pointing downwards are all down.</summary>
    public static PadKeys.Flick Direction(Vector2 stick)
    {
        float degrees = MathF.Atan2(stick.Y, stick.X) * 180f / MathF.PI;
        if (degrees < 0f) degrees += 360f;
        int sector = (int)MathF.Floor((degrees + 22.5f) / 45f) % 8;
        return sector switch
        {
            0 => PadKeys.Flick.Right,
            1 => PadKeys.Flick.UpRight,
            2 => PadKeys.Flick.Up,
            3 => PadKeys.Flick.UpLeft,
            4 => PadKeys.Flick.Left,
            _ => PadKeys.Flick.Down,
        };
    }

    /// <summary>Whatever the pad held is let go, and the game hears that the pad went.</summary>
    private void Unplug(int pad, InputSystem input)
    {
        foreach (var button in AllButtons)
        {
            if (!_down[pad, (int)button]) continue;
            _down[pad, (int)button] = false;
            input.EnqueueKey(PadKeys.Button(pad, button), false);
        }
        if (_flick[pad] != PadKeys.Flick.None) input.EnqueueKey(PadKeys.Of(pad, _flick[pad]), false);
        _flick[pad] = PadKeys.Flick.None;
        input.EnqueueKey(PadKeys.Unplugged(pad), true);
        input.EnqueueKey(PadKeys.Unplugged(pad), false);
    }
}
