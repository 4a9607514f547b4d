using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// Sends raylib's own messages into the game's log at their level, instead of raylib printing them on the
/// console. raylib calls back on the thread that made the call, which is the game's main thread.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static Log? _log;

    public static void Install(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>The game-log level of one raylib message.</summary>
    public static LogLevel LevelOf(Rl.TraceLogLevel level, string message)
    {
        // Accented capitals and combining marks stand taller than the em square; the glyph loads whole,
        // so raylib's warning about it says nothing a player needs.
        if (message.StartsWith("FONT: Character", StringComparison.Ordinal) && message.EndsWith("size is bigger than expected font size", StringComparison.Ordinal))
            return LogLevel.Debug;
        return level switch
        {
            Rl.TraceLogLevel.Trace or Rl.TraceLogLevel.Debug => LogLevel.Debug,
            Rl.TraceLogLevel.Info => LogLevel.Info,
            Rl.TraceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Error,
        };
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var log = _log;
        if (log == null) return;
        try
        {
            var message = Rl.Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            log.Write(LevelOf((Rl.TraceLogLevel)level, message), "raylib: " + message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception must not cross back into native code.
        }
    }
}
