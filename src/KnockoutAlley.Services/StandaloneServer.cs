namespace KnockoutAlley.Services;

/// <summary>The backend on its own: --urls where it listens (loopback by default), --data where it keeps its data.</summary>
internal static class StandaloneServer
{
    public const int BadUsage = 2;
    public const int CouldNotStart = 1;

    public static int Main(string[] args)
    {
        string? data = null;
        string urls = BackendOptions.DefaultUrl;
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 < args.Length && args[i] == "--data") data = args[++i];
            else if (i + 1 < args.Length && args[i] == "--urls") urls = args[++i];
            else return Usage($"unknown or incomplete option '{args[i]}'");
        }
        if (string.IsNullOrWhiteSpace(data)) return Usage("--data DIR is needed: the folder of the database and the documents");

        try
        {
            var app = BackendServer.Build(new BackendOptions
            {
                DataFolder = data,
                Urls = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            });
            app.Run();
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException
                                      or Microsoft.Data.Sqlite.SqliteException)
        {
            // An address taken or malformed, a data folder that cannot be written: said in one line, not a stack.
            Console.Error.WriteLine($"knockout-alley-services: could not start: {e.Message}");
            return CouldNotStart;
        }
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"knockout-alley-services: {problem}.");
        Console.Error.WriteLine("usage: KnockoutAlley.Services [--urls http://127.0.0.1:5080] --data DIR");
        return BadUsage;
    }
}
