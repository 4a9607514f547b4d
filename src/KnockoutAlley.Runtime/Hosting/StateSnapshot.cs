using System.Text.Encodings.Web;
using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Writes a world's state as one indented JSON object: scene, clock, stored preferences, the static fields
/// of the game's state classes and every object with its placement, component fields and animator. The
/// order is fixed (hierarchy, declaration, sorted keys), so two runs that did the same thing match byte for byte.
/// </summary>
public static class StateSnapshot
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void WriteFile(string path, World world, IEnumerable<Type> staticStateTypes)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var stream = File.Create(path);
            Write(stream, world, staticStateTypes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostingException($"cannot write the state snapshot '{path}': {e.Message}", e);
        }
    }

    public static string ToJson(World world, IEnumerable<Type> staticStateTypes)
    {
        using var stream = new MemoryStream();
        Write(stream, world, staticStateTypes);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Write(Stream stream, World world, IEnumerable<Type> staticStateTypes)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        var clock = world.Time;
        writer.WriteStartObject();
        writer.WriteString("scene", world.Scenes.Active.Name);
        writer.WriteNumber("tick", clock.TickCount);
        writer.WriteNumber("time", Math.Round(GameTimeAfterLastTick(clock), 6));
        writer.WriteNumber("realTime", clock.TickCount / (double)Clock.TicksPerSecond);
        writer.WriteNumber("timeScale", clock.TimeScale);
        WritePrefs(writer, world.Platform.Prefs);
        WriteStatics(writer, staticStateTypes);
        writer.WriteStartArray("objects");
        foreach (var obj in world.AllObjects()) SceneObjectSnapshot.Write(writer, obj);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    // The clock reports the time at the start of the current tick; the snapshot is taken after it ended.
    private static double GameTimeAfterLastTick(Clock clock) => clock.TickCount == 0 ? 0 : clock.TimePrecise + clock.DeltaTime;

    private static void WritePrefs(Utf8JsonWriter writer, StoredPreferences prefs)
    {
        writer.WriteStartObject("prefs");
        foreach (var (key, value) in prefs.Snapshot())
        {
            writer.WritePropertyName(key);
            SnapshotFields.WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteStatics(Utf8JsonWriter writer, IEnumerable<Type> types)
    {
        writer.WriteStartObject("statics");
        foreach (var type in types)
        {
            writer.WriteStartObject(type.Name);
            SnapshotFields.Static(type).Write(writer, null);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }
}
