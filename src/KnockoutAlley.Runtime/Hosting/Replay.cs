using System.Globalization;
using System.Numerics;
using System.Text;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// A recorded fight: where the world stood when its scene began (version, random state, clock, screen,
/// stored preferences, the game's static state) and every input event after it, as an input script whose
/// times count from the scene's start. The start and the end (tick and state checksum) ride in "#!" lines,
/// which the script reader takes for comments, so the file also plays with --script.
/// </summary>
public sealed class Replay
{
    public const string Extension = ".replay";

    /// <summary>The most a replay file may hold, as an input script.</summary>
    public const long MaxFileBytes = InputScript.MaxFileBytes;

    private const string Mark = "#! ";

    public required string Version { get; init; }
    public required string Scene { get; init; }

    /// <summary>The level the game had chosen, or null when the scene played its own.</summary>
    public int? Level { get; init; }

    public (uint S0, uint S1, uint S2, uint S3) Random { get; init; }
    public long StartTick { get; init; }
    public double GameTime { get; init; }
    public float DeltaTime { get; init; }
    public float TimeScale { get; init; }
    public Vector2 Screen { get; init; }
    public IReadOnlyList<KeyValuePair<string, object>> Prefs { get; init; } = [];
    public IReadOnlyList<KeyValuePair<string, object>> Statics { get; init; } = [];

    /// <summary>Ticks from the start to the end the checksum was taken at.</summary>
    public long EndTicks { get; init; }
    public string Checksum { get; init; } = "";

    /// <summary>The input events; script times count from <see cref="StartTick"/>.</summary>
    public InputScript Script { get; init; } = InputScript.Parse("", "");

    public string ToText(string productName, IEnumerable<string> eventLines)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(productName).Append(" replay: --replay FILE plays it, --verify-replay FILE checks it\n");
        Line(text, "version", Version);
        Line(text, "scene", Scene);
        if (Level is int level) Line(text, "level", Number(level));
        Line(text, "random", $"{Random.S0:x8} {Random.S1:x8} {Random.S2:x8} {Random.S3:x8}");
        Line(text, "clock", $"{Number(StartTick)} {Number(GameTime)} {Number(DeltaTime)} {Number(TimeScale)}");
        Line(text, "screen", $"{Number(Screen.X)} {Number(Screen.Y)}");
        Line(text, "prefs", ReplayValues.Write(Prefs));
        Line(text, "statics", ReplayValues.Write(Statics));
        Line(text, "end", $"{Number(EndTicks)} {Checksum}");
        foreach (var line in eventLines) text.Append(line).Append('\n');
        return text.ToString();
    }

    private static void Line(StringBuilder text, string name, string value) => text.Append(Mark).Append(name).Append(' ').Append(value).Append('\n');

    internal static string Number(IFormattable value) => value.ToString(value is float or double ? "R" : null, CultureInfo.InvariantCulture);

    /// <exception cref="HostingException">the file cannot be read, is not a replay, or was made by another version</exception>
    public static Replay Load(string path, string productName, string version)
        => Parse(path, InputFile.ReadText(path, "replay", MaxFileBytes), productName, version);

    public static Replay Parse(string path, string text, string productName, string version)
    {
        var fields = new Dictionary<string, string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith(Mark, StringComparison.Ordinal)) continue;
            int space = line.IndexOf(' ', Mark.Length);
            if (space < 0) continue;
            fields.TryAdd(line[Mark.Length..space], line[(space + 1)..].Trim());
        }
        HostingException Bad(string problem) => new($"'{path}' is not a {productName} replay: {problem}.");
        string Field(string name) => fields.TryGetValue(name, out var value) ? value : throw Bad($"it has no '{Mark}{name}' line");

        var made = Field("version");
        if (made != version)
            throw new HostingException($"the replay '{path}' was made by {productName} {made}; this is {version}, which would play a different fight. Watch it with version {made}.");
        try
        {
            var random = Split(Field("random"), 4, "random");
            var clock = Split(Field("clock"), 4, "clock");
            var screen = Split(Field("screen"), 2, "screen");
            var end = Split(Field("end"), 2, "end");
            var replay = new Replay
            {
                Version = made,
                Scene = Field("scene"),
                Level = fields.TryGetValue("level", out var level) ? int.Parse(level, NumberStyles.None, CultureInfo.InvariantCulture) : null,
                Random = (Hex(random[0]), Hex(random[1]), Hex(random[2]), Hex(random[3])),
                StartTick = long.Parse(clock[0], NumberStyles.None, CultureInfo.InvariantCulture),
                GameTime = double.Parse(clock[1], NumberStyles.Float, CultureInfo.InvariantCulture),
                DeltaTime = float.Parse(clock[2], NumberStyles.Float, CultureInfo.InvariantCulture),
                TimeScale = float.Parse(clock[3], NumberStyles.Float, CultureInfo.InvariantCulture),
                Screen = new Vector2(float.Parse(screen[0], CultureInfo.InvariantCulture), float.Parse(screen[1], CultureInfo.InvariantCulture)),
                Prefs = ReplayValues.Read(Field("prefs")),
                Statics = ReplayValues.Read(Field("statics")),
                EndTicks = long.Parse(end[0], NumberStyles.None, CultureInfo.InvariantCulture),
                Checksum = end[1],
                Script = InputScript.Parse(path, text),
            };
            if (replay.Screen.X < 1 || replay.Screen.Y < 1) throw new FormatException("the screen has no size");
            return replay;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Bad(e.Message.TrimEnd('.'));
        }
    }

    private static string[] Split(string value, int count, string name)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == count ? parts : throw new FormatException($"the '{name}' line needs {count} fields, not {parts.Length}");
    }

    private static uint Hex(string text) => uint.Parse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
