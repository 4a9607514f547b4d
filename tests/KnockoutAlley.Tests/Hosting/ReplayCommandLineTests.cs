/*
 * Calls Program.Run in-process with a KnockoutAlleyGame and judges each run by its exit code and
 * its error text. One theory varies what the replay file holds, the other how the options are
 * combined, and both go through the Run helper. The class is in the game collection, so xUnit does
 * not run it in parallel with that collection's other tests.
 */
namespace KnockoutAlley.Tests.Hosting;

/// <summary>--replay and --verify-replay refuse a file that is no replay of this version, as other bad input: a message and exit code 2.</summary>
[Collection(KnockoutAlley.Tests.Game.GameCollection.Name)]
public sealed class ReplayCommandLineTests
{
    private const string Header = "#! version 1.0.0\n#! scene Theme1\n#! random 1 2 3 4\n#! clock 0 0 0 1\n#! screen 1280 720\n#! prefs {}\n#! statics {}\n";

    /// <summary>
    /// Null contents mean that no file is created, and {0} in an expected message stands for the
    /// path. The 0.9.0 rows also lack an end line, yet they expect the version message, so the
    /// version must be judged first.
    /// </summary>
    [Theory]
    [InlineData("--verify-replay", null, "cannot read the replay '{0}': there is no such file.")]
    [InlineData("--replay", null, "cannot read the replay '{0}': there is no such file.")]
    [InlineData("--verify-replay", "0.5 key Enter\n", "'{0}' is not a Knockout Alley replay: it has no '#! version' line.")]
    [InlineData("--replay", "#! version 0.9.0\n0.5 key Enter\n", "the replay '{0}' was made by Knockout Alley 0.9.0; this is 1.0.0")]
    [InlineData("--verify-replay", "#! version 0.9.0\n0.5 key Enter\n", "which would play a different fight")]
    [InlineData("--verify-replay", Header + "0.5 key Enter\n", "'{0}' is not a Knockout Alley replay: it has no '#! end' line.")]
    [InlineData("--verify-replay", Header + "#! end ten abc\n", "'{0}' is not a Knockout Alley replay:")]
    [InlineData("--verify-replay", Header + "#! end 10 abc\n0.5 jump 3 4\n", "{0}:9: unknown event 'jump'")]
    [InlineData("--replay", "#! version 1.0.0\n#! scene Nowhere\n#! random 1 2 3 4\n#! clock 0 0 0 1\n#! screen 1280 720\n#! prefs {}\n#! statics {}\n#! end 10 abc\n",
        "the replay plays the scene 'Nowhere', which Knockout Alley does not have.")]
    public void A_bad_replay_file_stops_with_a_message_naming_it(string option, string? contents, string expected)
    {
        using var folder = new TempFolder();
        var path = contents == null ? folder.File("missing.replay") : folder.Write("fight.replay", contents);
        var (exit, errors) = Run(option, path, "--headless");
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), errors);
    }

    [Theory]
    [InlineData("--replay", "a folder", "is a folder, not a file")]
    [InlineData("--verify-replay", "with --replay", "give one of them")]
    [InlineData("--replay", "with --script", "a replay plays its recorded fight alone")]
    public void A_replay_option_used_wrongly_stops_with_a_message(string option, string misuse, string expected)
    {
        using var folder = new TempFolder();
        // The replay gets its full header and an end line, so that the expected complaint is about
        // the options and not about a missing line.
        var replay = folder.Write("fight.replay", Header + "#! end 10 abc\n");
        var script = folder.Write("moves.txt", "0.5 key Enter\n");
        // The misuse text is only a label that picks the arguments; the last arm serves "with
        // --script".
        var (exit, errors) = misuse switch
        {
            "a folder" => Run(option, folder.Root, "--headless"),
            "with --replay" => Run(option, replay, "--replay", replay),
            _ => Run(option, replay, "--headless", "--script", script),
        };
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(expected, errors);
    }

    private static (int Exit, string Errors) Run(params string[] args)
    {
        var errors = new StringWriter();
        // Standard output goes to a writer nobody reads, so a message printed there instead of to
        // the error writer would fail the tests.
        int exit = Program.Run(args, new StringWriter(), errors, new KnockoutAlleyGame(), null);
        return (exit, errors.ToString());
    }
}
