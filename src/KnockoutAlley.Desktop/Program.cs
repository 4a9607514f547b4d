using System.CommandLine.Help;

namespace KnockoutAlley.Desktop;

/// <summary>The one binary that players, tests and bug reports all run.</summary>
public static class Program
{
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var game = new KnockoutAlleyGame();
        return Run(args, Console.Out, Console.Error, game, WindowFactory.For(game));
    }

    /// <summary>Parses the command line and runs the game; returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, IGameDefinition game, Func<Log, IGameWindow>? windowFactory)
    {
        var commandLine = new GameCommandLine(game.ProductName, game.LevelCount);
        var parsed = commandLine.Parse(args);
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
            var options = commandLine.ToRunOptions(parsed);
            return new GameRunner(game, windowFactory, stderr).Run(options);
        }
        catch (HostingException e)
        {
            stderr.WriteLine($"knockout-alley: {e.Message}");
            return BadUsage;
        }
    }
}
