using System.Text.Json;
using System.Text.Json.Serialization;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// Where the window last stood and how big it was, kept in a small file beside the stored preferences so
/// the next start opens it the same way. A missing or damaged file is no placement.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    [JsonIgnore]
    public WindowSize Size => new(Width, Height);

    public static WindowPlacement? Load(string path, Log log)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json);
            if (placement is { Width: >= WindowSize.MinWidth, Height: >= WindowSize.MinHeight }
                && placement.Width <= WindowSize.MaxSide && placement.Height <= WindowSize.MaxSide)
                return placement;
            log.Warning($"The remembered window in '{path}' has no usable size; the window opens at its default.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Cannot read the remembered window '{path}': {e.Message}; the window opens at its default.");
        }
        return null;
    }

    public void Save(string path, Log log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot remember the window in '{path}': {e.Message}");
        }
    }
}

/// <summary>What the command line asks of the window: a size (none: the remembered one, or one that fits), fullscreen, and where to remember it.</summary>
public sealed record WindowRequest(WindowSize? Size = null, bool Fullscreen = false, string? PlacementPath = null);
