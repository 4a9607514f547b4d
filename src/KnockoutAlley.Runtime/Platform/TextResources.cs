namespace KnockoutAlley.Runtime.Platform;

/// <summary>Text files packaged with the game, read by name from the assets folder.</summary>
public sealed class TextResources
{
    private static readonly string[] Extensions = [".txt", ".json"];

    private readonly Log _log;

    public TextResources(string assetsFolder, Log log)
    {
        _log = log;
        AssetsFolder = Path.GetFullPath(assetsFolder);
    }

    public string AssetsFolder { get; }

    /// <summary>
    /// The text of the resource "name" (a file "name.txt" or "name.json", or the name as given when it has its
    /// own extension), or null when there is none. A name that points outside the assets folder is refused.
    /// </summary>
    public string? ReadText(string name)
    {
        var path = Locate(name);
        if (path == null) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Text resource {LogText.Quote(name)} could not be read: {e.Message}");
            return null;
        }
    }

    public bool Exists(string name) => Locate(name) != null;

    private string? Locate(string name)
    {
        if (!IsInsideFolder(name, out var basePath))
        {
            _log.Warning($"Text resource name refused: {LogText.Quote(name)}");
            return null;
        }
        foreach (var extension in Extensions)
            if (File.Exists(basePath + extension)) return basePath + extension;
        return Path.HasExtension(basePath) && File.Exists(basePath) ? basePath : null;
    }

    private bool IsInsideFolder(string name, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0') || name.Contains(':')) return false;
        foreach (var part in name.Split('/', '\\'))
            if (part is "" or "." or "..") return false;
        fullPath = Path.GetFullPath(Path.Combine(AssetsFolder, name));
        return fullPath.StartsWith(AssetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
