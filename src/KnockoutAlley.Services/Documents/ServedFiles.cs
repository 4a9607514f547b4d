namespace KnockoutAlley.Services.Documents;

/// <summary>
/// Documents kept as files in one folder of the data folder and served as they stand, so an operator edits
/// a file and the next request reads it. A missing file is seeded at start from our default; an existing
/// one is never overwritten.
/// </summary>
public sealed class ServedFiles
{
    private readonly string _folder;

    /// <param name="defaults">each document's name and the embedded default it is seeded from</param>
    public ServedFiles(string dataFolder, string folderName, IReadOnlyDictionary<string, string> defaults)
    {
        _folder = Path.Combine(dataFolder, folderName);
        Names = [.. defaults.Keys];
        Directory.CreateDirectory(_folder);
        foreach (var (name, resource) in defaults)
        {
            var path = PathOf(name);
            if (File.Exists(path)) continue;
            // Written aside and renamed, so a stop half-way never leaves a half document to be served.
            var temporary = path + ".tmp";
            using (var seed = typeof(ServedFiles).Assembly.GetManifestResourceStream(resource)!)
            using (var file = File.Create(temporary))
            {
                seed.CopyTo(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: false);
        }
    }

    public IReadOnlyList<string> Names { get; }

    public string PathOf(string name) => Path.Combine(_folder, name + ".json");

    /// <summary>The document's text as it stands on disk, or null when it is not one of ours or has been taken away.</summary>
    public async Task<string?> ReadAsync(string name, CancellationToken cancel)
    {
        if (!Names.Contains(name)) return null;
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
