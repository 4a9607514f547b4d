namespace KnockoutAlley.Services.Documents;

/// <summary>
/// The common and base configuration documents: files in the data folder's configuration/ folder, served as
/// they stand so an operator edits a file and the next start of a game reads it. A missing file is seeded
/// from our defaults at start; an existing one is never overwritten.
/// </summary>
public sealed class ConfigurationDocuments
{
    public const string FolderName = "configuration";

    /// <summary>The documents by the name their endpoint carries.</summary>
    public static readonly IReadOnlyList<string> Names = ["common", "base"];

    private readonly string _folder;

    public ConfigurationDocuments(string dataFolder)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(_folder);
        foreach (var name in Names)
        {
            var path = PathOf(name);
            if (File.Exists(path)) continue;
            // Written aside and renamed, so a stop half-way never leaves a half document to be served.
            var temporary = path + ".tmp";
            using (var defaults = typeof(ConfigurationDocuments).Assembly.GetManifestResourceStream($"Defaults/{name}.json")!)
            using (var file = File.Create(temporary))
            {
                defaults.CopyTo(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: false);
        }
    }

    public string PathOf(string name) => Path.Combine(_folder, name + ".json");

    /// <summary>The document's text as it stands on disk, or null when it has been taken away.</summary>
    public async Task<string?> ReadAsync(string name, CancellationToken cancel)
    {
        try
        {
            return await File.ReadAllTextAsync(PathOf(name), cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
