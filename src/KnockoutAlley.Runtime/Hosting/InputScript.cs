/*
 * Turns the text of an input script into a list of timed events, or throws a HostingException at
 * the first malformed line. Load reads the file under a size limit and hands its text to Parse,
 * which gives each line a LineReader of its own. The reader strips the comment, splits the rest
 * into fields and consumes them from left to right, so the order of the read calls is the grammar
 * of a line. Parse keeps the events in file order and refuses a time that goes backwards, so the
 * finished list is sorted by time.
 */
using System.Globalization;
using System.Numerics;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Timed input events read from a text file, one a line: "&lt;seconds&gt; &lt;event&gt; &lt;fields...&gt;", '#' starts a
/// comment. A malformed line stops the run with "FILE:LINE: what is wrong".
/// </summary>
public sealed class InputScript
{
    /// <summary>The width and height script coordinates are given in.</summary>
    public static readonly Vector2 ReferenceScreen = new(1280, 720);

    private static readonly Key[] NamedKeys = [Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>
    /// Private, so an instance comes only from Parse and its events have passed the order check.
    /// </summary>
    private InputScript(string fileName, IReadOnlyList<InputScriptEvent> events)
    {
        FileName = fileName;
        Events = events;
    }

    public string FileName { get; }
    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>The most a script file may hold: over a million events.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>
    /// The path doubles as the file name that error messages start with.
    /// </summary>
    public static InputScript Load(string path) => Parse(path, InputFile.ReadText(path, "input script", MaxFileBytes));

    public static InputScript Parse(string fileName, string text)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Line numbers count from 1 and include blank and comment lines, so they match what an
            // editor shows.
            var line = new LineReader(fileName, i + 1, lines[i]);
            // Must come before ReadEvent, which would report a missing time on a blank line.
            if (line.IsEmpty) continue;
            var parsed = line.ReadEvent();
            // Equal times are allowed and keep their file order: 1.5 after 1.5 passes, 1.2 after
            // 1.5 stops the load.
            if (events.Count > 0 && parsed.Time < events[^1].Time)
                throw line.Error($"time {Format(parsed.Time)} goes backwards (the line before is at {Format(events[^1].Time)})");
            events.Add(parsed);
        }
        return new InputScript(fileName, events);
    }

    private static string Format(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private sealed class LineReader
    {
        private readonly string _fileName;
        private readonly int _number;
        private readonly string[] _fields;
        /// <summary>
        /// Index of the next unread field; only ReadField moves it, so a reader can read its line
        /// once.
        /// </summary>
        private int _next;

        public LineReader(string fileName, int number, string text)
        {
            _fileName = fileName;
            _number = number;
            int comment = text.IndexOf('#');
            if (comment >= 0) text = text[..comment];
            // A null separator splits on any white space, which also removes the carriage return
            // of Windows line ends. No field can therefore hold a space or, with comments cut
            // first, a '#'.
            _fields = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        }

        public bool IsEmpty => _fields.Length == 0;

        public InputScriptEvent ReadEvent()
        {
            double time = ReadNumber("time");
            if (time < 0) throw Error($"negative time {Format(time)}");
            var name = ReadField("event name");
            var result = name switch
            {
                "down" => Pointer(time, ScriptEventKind.Down),
                "move" => Pointer(time, ScriptEventKind.Move),
                "up" => Pointer(time, ScriptEventKind.Up),
                "cancel" => Pointer(time, ScriptEventKind.Cancel),
                "tap" => Pointer(time, ScriptEventKind.Tap),
                "swipe" => Swipe(time),
                "key" => new InputScriptEvent(_number, time, ScriptEventKind.Key, Key: ReadKey()),
                "press" => new InputScriptEvent(_number, time, ScriptEventKind.Press, Key: ReadAnyKey()),
                "release" => new InputScriptEvent(_number, time, ScriptEventKind.Release, Key: ReadAnyKey()),
                "button" => new InputScriptEvent(_number, time, ScriptEventKind.Button, ButtonName: ReadField("button name")),
                "type" => new InputScriptEvent(_number, time, ScriptEventKind.Type, Text: ReadField("text to type")),
                _ => throw Error($"unknown event '{name}' (expected down, move, up, cancel, tap, swipe, key, press, release, button or type)"),
            };
            // Each event has consumed its own fields by now, so anything left is a mistake: "2 tap
            // 100 200 1" fails on '1' because a tap takes no finger.
            if (_next < _fields.Length) throw Error($"extra field '{_fields[_next]}' after the '{name}' event");
            return result;
        }

        /// <summary>
        /// Returns the exception for the caller to throw, which lets it stand in a switch arm and
        /// shows the compiler that the path ends there.
        /// </summary>
        public HostingException Error(string problem) => new($"{_fileName}:{_number}: {problem}");

        /// <summary>A point, then the finger when a line names one other than the mouse's 0.</summary>
        private InputScriptEvent Pointer(double time, ScriptEventKind kind)
        {
            var point = ReadPoint("x", "y");
            int finger = 0;
            if (kind != ScriptEventKind.Tap && _next < _fields.Length)
            {
                var field = ReadField("finger");
                // NumberStyles.None accepts digits alone, so "-1" and "+1" are refused, as is a
                // number too large for an int.
                if (!int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out finger))
                    throw Error($"finger '{field}' is not a whole number 0 or more");
            }
            return new(_number, time, kind, point, Finger: finger);
        }

        private InputScriptEvent Swipe(double time)
        {
            var from = ReadPoint("x1", "y1");
            var to = ReadPoint("x2", "y2");
            double duration = ReadNumber("duration");
            if (duration <= 0) throw Error($"swipe duration must be more than 0, got {Format(duration)}");
            return new InputScriptEvent(_number, time, ScriptEventKind.Swipe, from, to, duration);
        }

        /// <summary>A point on the 1280 × 720 screen, edges included; a touch off the screen cannot happen.</summary>
        private Vector2 ReadPoint(string xName, string yName)
        {
            double x = ReadNumber(xName);
            double y = ReadNumber(yName);
            // Checked as doubles, before the narrowing to float could round a value just past the
            // edge onto it.
            if (x < 0 || x > ReferenceScreen.X) throw Error($"{xName} {Format(x)} is off the screen (0 to {ReferenceScreen.X})");
            if (y < 0 || y > ReferenceScreen.Y) throw Error($"{yName} {Format(y)} is off the screen (0 to {ReferenceScreen.Y})");
            return new Vector2((float)x, (float)y);
        }

        private Key ReadKey()
        {
            var name = ReadField("key name");
            foreach (var key in NamedKeys)
                if (string.Equals(name, key.ToString(), StringComparison.OrdinalIgnoreCase)) return key;
            // Relies on Key listing A to Z in a row: "c" becomes 'C' - 'A' = 2, so Key.A + 2.
            if (name.Length == 1 && char.IsAsciiLetter(name[0])) return Key.A + (char.ToUpperInvariant(name[0]) - 'A');
            if (name.StartsWith("Pad", StringComparison.OrdinalIgnoreCase) && Enum.TryParse<Key>(name, ignoreCase: true, out var pad) && pad >= Key.Pad1A)
                return pad;
            throw Error($"unknown key name '{name}' (expected Escape, Enter, Space, Tab, Left, Right, Up, Down, a letter A–Z or a gamepad button such as Pad1A or Pad2Left)");
        }

        /// <summary>Any key the game knows by its name (press and release carry what a recording saw, F11 and Tab included).</summary>
        private Key ReadAnyKey()
        {
            var name = ReadField("key name");
            // Enum.TryParse also accepts numeric text, so a name starting with a digit, such as
            // "65", is refused even if a key has that value.
            if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0]))
                return key;
            throw Error($"unknown key name '{name}' (expected one of {string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
        }

        private double ReadNumber(string what)
        {
            var field = ReadField(what);
            // The invariant culture keeps "0.5" the same on every machine. "NaN" and "Infinity"
            // parse as doubles, and NaN would slip through every range check after this, hence the
            // finite test.
            if (!double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
                throw Error($"{what} '{field}' is not a number");
            return value;
        }

        private string ReadField(string what)
        {
            if (_next >= _fields.Length) throw Error($"missing field: {what}");
            return _fields[_next++];
        }
    }
}
