using System.Text;

namespace KnockoutAlley.Runtime.Platform;

public static class LogText
{
    private const int MaxLength = 200;

    /// <summary>Outside text made safe for one log line: quoted, control characters escaped, long text cut.</summary>
    public static string Quote(string? text)
    {
        if (text == null) return "(null)";
        var quoted = new StringBuilder(Math.Min(text.Length, MaxLength) + 2).Append('"');
        for (int i = 0; i < text.Length && i < MaxLength; i++)
        {
            char c = text[i];
            if (char.IsControl(c)) quoted.Append($"\\u{(int)c:x4}");
            else quoted.Append(c);
        }
        if (text.Length > MaxLength) quoted.Append('…');
        return quoted.Append('"').ToString();
    }
}
