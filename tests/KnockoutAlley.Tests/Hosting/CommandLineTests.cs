/*
 * Tests the command line from its arguments to the run options, the help text and the exit code.
 * The first tests call GameCommandLine's Parse and then convert the result; the help and error
 * tests go through Program.Run with string writers for the two output streams. Script and settings
 * files are written to a temporary folder first, because they are read while the options are
 * handled. In the theories one string holds a whole argument list, with "|" between the arguments.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Hosting;

[Collection(HostCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_option_reaches_the_run_options()
    {
        var script = _folder.Write("moves.txt", "0.5 tap 10 20\n");
        var settings = _folder.Write("services.json", """{ "lobby": "http://127.0.0.1:9000", "offline": true }""");
        var commandLine = new GameCommandLine("Tick Counter");
        // The seed is the largest unsigned 64-bit number, which a signed type could not hold.
        var parsed = commandLine.Parse([
            "--headless", "--scene", "Other", "--level", "7", "--seconds", "2.5", "--script", script, "--dump", "out.json",
            "--data-dir", "data", "--seed", "18446744073709551615", "--log", "run.log", "--screenshot", "last.png",
            "--settings", settings,
        ]);
        Assert.Empty(parsed.Errors);

        var options = commandLine.ToRunOptions(parsed);

        Assert.True(options.Headless);
        Assert.Equal("Other", options.Scene);
        Assert.Equal(7, options.Level);
        Assert.Equal(2.5, options.Seconds);
        // The option carries the script already parsed, not its path: the one line of the file has
        // become one event at 0.5 seconds.
        Assert.Equal(0.5, Assert.Single(options.Script!.Events).Time);
        Assert.Equal("out.json", options.DumpPath);
        Assert.Equal("data", options.DataDir);
        Assert.Equal(ulong.MaxValue, options.Seed);
        Assert.Equal("run.log", options.LogPath);
        Assert.Equal("last.png", options.ScreenshotPath);
        Assert.Equal("http://127.0.0.1:9000", options.Settings!.Value.GetProperty("lobby").GetString());
    }

    [Fact]
    public void Options_left_out_stay_unset()
    {
        var commandLine = new GameCommandLine("Tick Counter");
        // An option left out must be null rather than a default value, so that the run can tell
        // "not given" from, say, level 0.
        var options = commandLine.ToRunOptions(commandLine.Parse([]));

        Assert.False(options.Headless);
        Assert.Null(options.Scene);
        Assert.Null(options.Level);
        Assert.Null(options.Seconds);
        Assert.Null(options.Seed);
        Assert.Null(options.Script);
        Assert.Null(options.Settings);
    }

    /// <summary>
    /// Without --services a windowed run embeds the services and a headless one has them off; the
    /// option overrides either. An address gains a closing slash, since a relative path joined to
    /// ".../knockout" would replace that last segment instead of being added below it.
    /// </summary>
    [Theory]
    [InlineData("", false, "Embedded", null)]
    [InlineData("--headless", true, "Off", null)]
    [InlineData("--services|off", false, "Off", null)]
    [InlineData("--headless|--services|embedded", true, "Embedded", null)]
    [InlineData("--headless|--services|http://127.0.0.1:5080", true, "Address", "http://127.0.0.1:5080/")]
    [InlineData("--services|https://games.example/knockout", false, "Address", "https://games.example/knockout/")]
    public void The_services_choice_defaults_by_kind_of_run_and_an_address_reaches_the_game(string args, bool headless, string mode, string? address)
    {
        var commandLine = new GameCommandLine("Tick Counter");
        // Splitting an empty string gives one empty argument, not none, so the case without
        // arguments is handled apart.
        var parsed = commandLine.Parse(args.Length == 0 ? [] : args.Split('|'));
        Assert.Empty(parsed.Errors);

        Assert.Equal(headless, commandLine.ToRunOptions(parsed).Headless);
        Assert.Equal(mode, commandLine.ToServicesChoice(parsed).Mode.ToString());
        Assert.Equal(address, commandLine.ToRunOptions(parsed).BackendAddress?.AbsoluteUri);
    }

    [Fact]
    public void Help_lists_every_option_with_its_description()
    {
        var stdout = new StringWriter();
        int exit = Program.Run(["--help"], stdout, new StringWriter(), new TickCounterGame(), null);

        Assert.Equal(0, exit);
        var help = stdout.ToString();
        string[] options = ["--headless", "--scene", "--level", "--seconds", "--script", "--dump", "--data-dir", "--seed", "--log", "--screenshot", "--settings", "--services", "--window", "--fullscreen", "--versus-host", "--versus-join", "--input-delay", "--help"];
        // A line that starts with a dash must hold the option's name, perhaps a placeholder in
        // capitals, at least two spaces and then some text, so an option without a description
        // fails here.
        foreach (var line in help.Split('\n').Where(l => l.TrimStart().StartsWith('-')))
            Assert.Matches(@"--[a-z-]+( <[A-Z]+>)?\s{2,}\S", line);
        foreach (var option in options) Assert.Contains(option, help);
        Assert.DoesNotContain("--version", help);
    }

    /// <summary>
    /// The second column is a part of the error text, often just the option's name. The rows cover
    /// values of the wrong kind or out of range, missing, empty and repeated values, unknown names,
    /// files that are missing or broken, and options that contradict each other, such as
    /// --input-delay without an online match. "{dir}" stands for the test's folder, which an
    /// attribute's constant cannot name.
    /// </summary>
    [Theory]
    [InlineData("--seconds|abc", "--seconds")]
    [InlineData("--seconds|-1", "--seconds")]
    [InlineData("--seconds|Infinity", "--seconds")]
    [InlineData("--seconds", "--seconds")]
    [InlineData("--seed|-5", "--seed")]
    [InlineData("--seed|1.5", "--seed")]
    [InlineData("--seed|1|--seed|2", "--seed")]
    [InlineData("--scene", "--scene")]
    [InlineData("--dump|", "--dump")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--headless|--screenshot|last.png", "--screenshot")]
    [InlineData("--scene|Nowhere", "unknown scene 'Nowhere'; the scenes are: Counter, Other")]
    [InlineData("--level|1.5", "--level needs a level index, not '1.5'")]
    [InlineData("--level|3", "Tick Counter has no levels; drop --level.")]
    [InlineData("--script|{dir}/missing.txt", "missing.txt")]
    [InlineData("--script|{dir}/broken.txt", "broken.txt:2: unknown event 'jump'")]
    [InlineData("--settings|{dir}/missing.json", "missing.json")]
    [InlineData("--settings|{dir}/malformed.json", "malformed.json' is not valid JSON")]
    [InlineData("--settings|{dir}/list.json", "list.json' must hold a JSON object, not an array")]
    [InlineData("--log|{dir}/broken.txt/run.log", "broken.txt/run.log': there is no folder")]
    [InlineData("--window|big", "--window needs a size as WIDTHxHEIGHT in pixels, such as 1280x720, not 'big'.")]
    [InlineData("--window|1280x", "--window needs a size as WIDTHxHEIGHT in pixels, such as 1280x720, not '1280x'.")]
    [InlineData("--window|-1280x720", "--window needs a size as WIDTHxHEIGHT in pixels")]
    [InlineData("--window|100x50", "--window needs a size from 320x180 to 16384x16384, not 100x50.")]
    [InlineData("--window|99999x720", "--window needs a size from 320x180 to 16384x16384, not 99999x720.")]
    [InlineData("--window", "--window")]
    [InlineData("--services|sometimes", "--services needs embedded, off or a server's base address")]
    [InlineData("--services|ftp://127.0.0.1/", "--services needs embedded, off or a server's base address")]
    [InlineData("--services|127.0.0.1:5080", "--services needs embedded, off or a server's base address")]
    [InlineData("--services|http://127.0.0.1:5080/?x=1", "--services needs embedded, off or a server's base address")]
    [InlineData("--versus-host|0", "--versus-host needs a UDP port from 1 to 65535, not '0'.")]
    [InlineData("--versus-host|70000", "--versus-host needs a UDP port from 1 to 65535")]
    [InlineData("--versus-join|somewhere", "--versus-join needs HOST:PORT, such as 192.168.1.20:7777, not 'somewhere'.")]
    [InlineData("--versus-join|host;reboot:7777", "--versus-join needs HOST:PORT")]
    [InlineData("--versus-join|127.0.0.1:0", "--versus-join needs HOST:PORT")]
    [InlineData("--versus-host|7777|--versus-join|127.0.0.1:7777", "--versus-host and --versus-join are the two sides of a match; give one of them.")]
    [InlineData("--versus-host|7777|--input-delay|4", "--input-delay needs a number of ticks from 0 to 3, not '4'.")]
    [InlineData("--input-delay|1", "--input-delay belongs to an online match")]
    [InlineData("--versus-host|7777|--scene|Counter", "an online match is played in MultiPlayer, not in Counter")]
    public void A_bad_option_stops_with_exit_code_2_and_names_the_problem(string args, string expected)
    {
        // The second line holds the unknown event, hence "broken.txt:2" in the expected text. The
        // --log row uses the same file as if it were a folder, so that no log can be created below
        // it.
        _folder.Write("broken.txt", "0 tap 1 2\n1 jump\n");
        _folder.Write("malformed.json", """{ "lobby": """);
        _folder.Write("list.json", "[1, 2]");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var argv = new List<string> { "--data-dir", _folder.Root };
        // A case that wrongly passed would otherwise open a window or run for ever.
        if (!args.Contains("--headless")) argv.Add("--headless");
        // Zero seconds ends such a run at once. Both options are added only when the case lacks
        // them, so that its own value is the one tested.
        if (!args.Contains("--seconds")) argv.AddRange(["--seconds", "0"]);
        // The case's arguments come after the common ones, with the folder's real path put in
        // before they are split.
        argv.AddRange(args.Replace("{dir}", _folder.Root).Split('|'));

        int exit = Program.Run([.. argv], stdout, stderr, new TickCounterGame(), null);

        // A refused command line gives 2 and writes to the error stream alone, so a script reading
        // the normal output never takes a message for a result.
        Assert.Equal(2, exit);
        Assert.Contains(expected, stderr.ToString());
        Assert.Empty(stdout.ToString());
    }
}
