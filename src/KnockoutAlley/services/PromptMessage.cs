namespace KnockoutAlley.Services;

/// <summary>A prompt's configured text as it is shown: the documents write a line break as the markup "&amp;#10;".</summary>
public static class PromptMessage
{
    public const string LineBreak = "&#10;";

    public static string ForDisplay(string message)
        => string.Join('\n', message.Split(LineBreak).Select(line => line.Trim()));
}
