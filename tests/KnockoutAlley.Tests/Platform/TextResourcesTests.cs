
/*
 * Checks that text resources are read by name from the assets folder and that names of an unwanted
 * form are refused. The constructor, which xUnit runs afresh for each case, writes a small file
 * tree and builds a world over its assets subfolder.
 */
namespace KnockoutAlley.Tests.Platform;

public sealed class TextResourcesTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly MemoryLogSink _sink = new();
    private readonly TextResources _resources;

    public TextResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root.Root, "assets", "Text"));
        File.WriteAllText(Path.Combine(_root.Root, "assets", "MultiLanguageData.txt"), "Hello;Hallo");
        File.WriteAllText(Path.Combine(_root.Root, "assets", "Text", "Fighters.json"), "{}");
        // Lies beside the assets folder, so "../secret" points at a real file; otherwise a null
        // result could simply mean that nothing was there.
        File.WriteAllText(Path.Combine(_root.Root, "secret.txt"), "outside");
        var log = new Log();
        log.AddSink(_sink);
        _resources = new World(new WorldOptions { Log = log, AssetsFolder = Path.Combine(_root.Root, "assets") }).Platform.Resources;
    }

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("MultiLanguageData", "Hello;Hallo")]
    [InlineData("MultiLanguageData.txt", "Hello;Hallo")]
    [InlineData("Text/Fighters", "{}")]
    [InlineData("Missing", null)]
    public void Resources_are_read_by_name_from_the_assets_folder(string name, string? text)
    {
        Assert.Equal(text, _resources.ReadText(name));
        // A missing resource gives null without a log line, which is how it differs from a refused
        // name.
        Assert.Empty(_sink.Lines);
    }

    /// <summary>
    /// The form of the name decides: "./MultiLanguageData" and "Text//Fighters" would stay inside
    /// the folder and are refused as well.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Text/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:secret")]
    [InlineData("./MultiLanguageData")]
    [InlineData("Text//Fighters")]
    [InlineData("")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        Assert.Null(_resources.ReadText(name));
        Assert.Single(_sink.Messages, m => m.StartsWith("Text resource name refused:"));
    }
}
