namespace KnockoutAlley.Runtime.Hosting;

/// <summary>Writes lines at or above a level to a text writer, such as the terminal's standard error.</summary>
public sealed class TextWriterLogSink(TextWriter writer, LogLevel minimum = LogLevel.Warning) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum) writer.WriteLine($"[{level}] {message}");
    }
}
