namespace KnockoutAlley.Runtime.Platform;

/// <summary>The system clipboard. The window hands in the desktop's; a world without one keeps the text in memory.</summary>
public interface IClipboard
{
    void SetText(string text);
    string GetText();
}

/// <summary>A clipboard of the world's own, for headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public void SetText(string text) => _text = text;
    public string GetText() => _text;
}
