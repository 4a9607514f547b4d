using System.Numerics;

namespace KnockoutAlley.Tests.Input;

/// <summary>Gamepads a test holds in its hands: plugged in or not, buttons held, the stick's position.</summary>
internal sealed class FakeGamepadReader : IGamepadReader
{
    public readonly bool[] Available = new bool[PadKeys.Pads];
    public readonly HashSet<(int Pad, GamepadButton Button)> Held = new();
    public readonly Vector2[] Sticks = new Vector2[PadKeys.Pads];

    public bool IsAvailable(int pad) => Available[pad];
    public bool IsDown(int pad, GamepadButton button) => Held.Contains((pad, button));
    public Vector2 Stick(int pad) => Sticks[pad];
}

/// <summary>A world whose ticks each begin with a look at the fake pads, as the window's frames do.</summary>
internal sealed class PadHands(World world)
{
    public readonly FakeGamepadReader Pads = new();
    private readonly GamepadSampler _sampler = new();

    public void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            _sampler.Sample(Pads, world);
            world.Tick();
        }
    }

    /// <summary>Holds the buttons and the stick for one tick, then lets go of everything and ticks once more.</summary>
    public void Press(int pad, Vector2 stick, params GamepadButton[] buttons)
    {
        foreach (var b in buttons) Pads.Held.Add((pad, b));
        Pads.Sticks[pad] = stick;
        Tick();
        Pads.Held.Clear();
        Pads.Sticks[pad] = Vector2.Zero;
        Tick();
    }
}
