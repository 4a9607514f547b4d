/*
 * Builds once, on first use, the table of raylib and game key pairs that RaylibInputReader walks
 * on each read to queue presses and releases; a key absent here is not queued as a key event.
 */
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Input;

/// <summary>The keyboard keys the game listens to, with raylib's name for each.</summary>
internal static class KeyMap
{
    public static readonly (Rl.KeyboardKey Raylib, Key Game)[] Keys = Build();

    private static (Rl.KeyboardKey, Key)[] Build()
    {
        var keys = new List<(Rl.KeyboardKey, Key)>
        {
            (Rl.KeyboardKey.Escape, Key.Escape),
            (Rl.KeyboardKey.Enter, Key.Enter),
            (Rl.KeyboardKey.KpEnter, Key.Enter),
            (Rl.KeyboardKey.Space, Key.Space),
            (Rl.KeyboardKey.Left, Key.Left),
            (Rl.KeyboardKey.Right, Key.Right),
            (Rl.KeyboardKey.Up, Key.Up),
            (Rl.KeyboardKey.Down, Key.Down),
            (Rl.KeyboardKey.F11, Key.F11),
            (Rl.KeyboardKey.Tab, Key.Tab),
            (Rl.KeyboardKey.Backspace, Key.Backspace),
        };
        // Letters are paired by offset, from i = 0 for A to i = 25 for Z, so both enums must
        // number them consecutively.
        for (int i = 0; i < 26; i++) keys.Add((Rl.KeyboardKey.A + i, Key.A + i));
        return keys.ToArray();
    }
}
