using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Desktop.Window;

/// <summary>The desktop's clipboard, reached through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
