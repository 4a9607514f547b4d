using System.Text.Json;

namespace KnockoutAlley.Tests.Fixtures;

/// <summary>The game run from its command line, headless, ending in a state dump that the test reads.</summary>
public static class HeadlessRun
{
    /// <summary>Runs with <paramref name="options"/> (plus --headless and --dump) and returns the dump; fails the test on a non-zero exit.</summary>
    public static JsonElement Dump(TempFolder folder, params string[] options)
    {
        var dump = folder.File("end.json");
        var errors = new StringWriter();
        int exit = Program.Run(["--headless", "--dump", dump, .. options], new StringWriter(), errors, new KnockoutAlleyGame(), null);
        Assert.True(exit == 0, errors.ToString());
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    /// <summary>The fields of the first object's component of that class.</summary>
    public static JsonElement Component(JsonElement dump, string className) => dump.GetProperty("objects").EnumerateArray()
        .Select(o => o.GetProperty("components"))
        .First(c => c.TryGetProperty(className, out _))
        .GetProperty(className);
}
