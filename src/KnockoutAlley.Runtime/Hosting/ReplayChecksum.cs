using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// The fingerprint of a recorded scene's end: the clock and every object of the active scene as the state
/// snapshot writes them, less the run's counters. Objects kept across scene loads, the stored preferences and the static state are
/// left out: they belong to the whole run (services, the data folder), not to the fight.
/// </summary>
public static class ReplayChecksum
{
    /// <summary>
    /// Fields that number what the whole run has made (canvases in creation order, sound voices): a fight
    /// entered from the menu counts on from the menu's, a replayed one from nothing, and neither changes the fight.
    /// </summary>
    private static readonly (string Component, string Field)[] RunCounters = [("Canvas", "Sequence"), ("AudioSource", "_voice")];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string Of(World world) => Convert.ToHexStringLower(SHA256.HashData(Snapshot(world)))[..32];

    /// <summary>What the checksum is taken of, as JSON.</summary>
    public static byte[] Snapshot(World world)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            var clock = world.Time;
            var scene = world.Scenes.Active;
            writer.WriteStartObject();
            writer.WriteString("scene", scene.Name);
            writer.WriteNumber("tick", clock.TickCount);
            writer.WriteNumber("time", clock.TimePrecise);
            writer.WriteNumber("timeScale", clock.TimeScale);
            writer.WriteStartArray("objects");
            foreach (var obj in world.AllObjects())
                if (obj.Scene == scene) SceneObjectSnapshot.Write(writer, obj);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        var state = JsonNode.Parse(stream.ToArray())!;
        foreach (var obj in state["objects"]!.AsArray())
        {
            var components = obj!["components"]!.AsObject();
            foreach (var (component, field) in RunCounters)
                if (components[component] is JsonObject fields) fields.Remove(field);
        }
        return JsonSerializer.SerializeToUtf8Bytes(state, Indented);
    }
}
