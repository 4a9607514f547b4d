/*
 * Turns a command line into a run of the game and a process exit code. Main and Run both end in
 * RunWithWindow, which answers help or bad usage at once; otherwise it settles the data folder,
 * then the services that use it, then the run options that need the backend's address, and hands
 * over to GameRunner.
 */
using System.CommandLine.Help;

namespace KnockoutAlley.Desktop;

/// <summary>The one binary that players, tests and bug reports all run.</summary>
public static class Program
{
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var game = new KnockoutAlleyGame();
        return RunWithWindow(args, Console.Out, Console.Error, game, WindowFactory.For(game));
    }

    /// <summary>Parses the command line and runs the game; returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, IGameDefinition game, Func<Log, IGameWindow>? windowFactory)
        => RunWithWindow(args, stdout, stderr, game, windowFactory == null ? null : _ => windowFactory);

    /// <summary>As above, with a window made for what the command line asks of it (size, fullscreen, where it is remembered).</summary>
    internal static int RunWithWindow(string[] args, TextWriter stdout, TextWriter stderr, IGameDefinition game,
        Func<WindowRequest, Func<Log, IGameWindow>?>? windowFactoryFor)
    {
        var commandLine = new GameCommandLine(game.ProductName, game.LevelCount, game.Version);
        var parsed = commandLine.Parse(args);
        // Help comes before the error check, so a command line whose action is help returns 0 even
        // if the parser recorded errors.
        if (parsed.Action is HelpAction)
        {
            parsed.Invoke(new System.CommandLine.InvocationConfiguration { Output = stdout, Error = stderr });
            return 0;
        }
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors) stderr.WriteLine($"knockout-alley: {error.Message}");
            stderr.WriteLine("knockout-alley: --help lists every option.");
            return BadUsage;
        }
        try
        {
            var dataFolder = PathLayout.For(ProductFiles.FolderName(game), commandLine.ToDataDir(parsed)).DataFolder;
            var services = commandLine.ToServicesChoice(parsed);
            using var backend = services.Mode == ServicesMode.Embedded ? EmbeddedBackend.Start(dataFolder, stderr) : null;
            // A mode other than Off or Embedded still gets a client, made with a null backend. The
            // client is disposed before the backend, since using declarations unwind in reverse.
            using var web = services.Mode == ServicesMode.Off ? null : BackendWebClient.For(backend);
            var options = commandLine.ToRunOptions(parsed, backend?.Address, web);
            if (game is KnockoutAlleyGame knockout) knockout.Online = commandLine.ToOnlineChoice(parsed);
            // Either delegate may be null, and GameRunner then gets a null factory.
            var windowFactory = windowFactoryFor?.Invoke(commandLine.ToWindowRequest(parsed, Path.Combine(dataFolder, WindowPlacement.FileName)));
            return new GameRunner(game, windowFactory, stderr, output: stdout).Run(options);
        }
        catch (HostingException e)
        {
            // The client and backend are already disposed here; other exception types pass through
            // to the caller.
            stderr.WriteLine($"knockout-alley: {e.Message}");
            return BadUsage;
        }
    }
}
