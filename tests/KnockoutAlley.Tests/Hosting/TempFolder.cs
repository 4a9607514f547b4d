/*
 * Gives each test its own folder under the system's temporary path, created with the object and
 * deleted with all its contents on Dispose.
 */
namespace KnockoutAlley.Tests.Hosting;

/// <summary>A fresh folder per test for data, logs, scripts and dumps.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Root);

    /// <summary>
    /// The initializer runs before the constructor body, so the path is already set when the folder
    /// is created.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "ka-host-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => Path.Combine(Root, name);

    public string Write(string name, string text)
    {
        var path = File(name);
        // The full name is needed because File on its own means the method above.
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
