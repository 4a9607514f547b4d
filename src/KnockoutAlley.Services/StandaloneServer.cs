namespace KnockoutAlley.Services;

/// <summary>The backend on its own: --urls where it listens (loopback by default), --data where it keeps its data.</summary>
internal static class StandaloneServer
{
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

        var app = BackendServer.Build(new BackendOptions
        {
            DataFolder = data,
            Urls = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
        });
        app.Run();
        return 0;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"knockout-alley-services: {problem}.");
        Console.Error.WriteLine("usage: KnockoutAlley.Services [--urls http://127.0.0.1:5080] --data DIR");
        return 2;
    }
}
