/*
 * Declares the game's command line and turns what was typed into the objects the host runs on. The
 * constructor gathers the option fields into one root command and attaches the rules that span
 * several options. Parse applies them and gathers complaints as errors in its result instead of
 * throwing. The To methods then read that result through the same option objects, so it must come
 * from this instance's command. They do not look at its errors themselves. Files are opened only
 * in ToRunOptions; the other conversions work from the parsed values alone.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>The options the game binary takes, and how they turn into <see cref="RunOptions"/>.</summary>
internal sealed class GameCommandLine
{
    /// <summary>
    /// A null replacer turns off response files, so an argument that starts with @ stays literal
    /// text and is not expanded into the contents of a file.
    /// </summary>
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// Also decides the default of --services: ToServicesChoice picks Off for a headless run.
    /// </summary>
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window or sound; ticks run as fast as they can.",
    };
    private readonly Option<string> _scene = new("--scene")
    {
        Description = "Start in this scene (Menu, Theme1 to Theme4, MultiPlayer, ...) instead of the start-up scene, which opens the menu.",
        HelpName = "NAME",
    };
    /// <summary>
    /// Built in the constructor, unlike its neighbours, because its help text and its upper bound
    /// depend on the level count.
    /// </summary>
    private readonly Option<int?> _level;
    /// <summary>
    /// The float style accepts forms such as 1.5 and 1e3 whatever the system's language. It can
    /// also yield NaN or infinity, which is why the finite check stands beside the lower bound; 0
    /// is allowed.
    /// </summary>
    private readonly Option<double?> _seconds = new("--seconds")
    {
        Description = "Stop after this many seconds of simulated time (real time, not slowed or sped up by the game).",
        HelpName = "S",
        CustomParser = result => ParseNumber(result, "--seconds", "a number of seconds, 0 or more",
            static (string text, out double value) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0),
    };
    private readonly Option<string> _script = new("--script")
    {
        Description = "Feed the timed input events in this file (one a line: <seconds> <event> <fields>).",
        HelpName = "FILE",
    };
    private readonly Option<string> _replay = new("--replay")
    {
        Description = "Play a recorded fight back (the data folder's replays/ keeps the last 20): Space pauses, F switches 1x and 2x, Escape leaves.",
        HelpName = "FILE",
    };
    private readonly Option<string> _verifyReplay = new("--verify-replay")
    {
        Description = "Replay a recorded fight headless and report whether it ends in the recorded state (exit code 0 when it does, 1 when not).",
        HelpName = "FILE",
    };
    /// <summary>
    /// NumberStyles.None takes digits only, so a sign or a space is refused before the range is
    /// looked at. 0 and 65536 parse as integers and fail the range; a number too large for an int
    /// fails the parse.
    /// </summary>
    private readonly Option<int?> _versusHost = new("--versus-host")
    {
        Description = "Host an online two-player match on this UDP port (1 to 65535) and wait for the other player; opens the MultiPlayer scene.",
        HelpName = "PORT",
        CustomParser = result => ParseNumber(result, "--versus-host", "a UDP port from 1 to 65535",
            static (string text, out int value) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is >= 1 and <= 65535),
    };
    /// <summary>
    /// Nullable, so an option that was not given reads as null and not as a default address with no
    /// host, which ToOnlineChoice would take for a match to join.
    /// </summary>
    private readonly Option<OnlineAddress?> _versusJoin = new("--versus-join")
    {
        Description = "Join the online two-player match hosted at this address, HOST:PORT such as 192.168.1.20:7777; opens the MultiPlayer scene.",
        HelpName = "ADDRESS",
        CustomParser = result =>
        {
            // Guards the index below, which would throw on an empty token list.
            if (result.Tokens.Count == 0) return null;
            if (OnlineAddress.TryParse(result.Tokens[0].Value, out var address, out var problem)) return address;
            result.AddError(problem);
            return null;
        },
    };
    /// <summary>
    /// Only the upper bound is tested, because a digits-only parse cannot give a negative number.
    /// </summary>
    private readonly Option<int?> _inputDelay = new("--input-delay")
    {
        Description = $"Ticks (0 to {OnlineChoice.MaxInputDelay}) this player's moves wait in an online match, so fewer of the other side's arrive late (default 1).",
        HelpName = "N",
        CustomParser = result => ParseNumber(result, "--input-delay", $"a number of ticks from 0 to {OnlineChoice.MaxInputDelay}",
            static (string text, out int value) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= OnlineChoice.MaxInputDelay),
    };
    private readonly string _version;
    private readonly string _productName;
    private readonly Option<bool> _autoplay = new("--autoplay")
    {
        Description = "Let the game's automatic player fight, through the same taps and swipes a player makes (with --script both play).",
    };
    private readonly Option<string> _dump = new("--dump")
    {
        Description = "On exit, write the state of the world to this file as JSON.",
        HelpName = "FILE",
    };
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Keep stored preferences, saved data and logs under this folder.",
        HelpName = "DIR",
    };
    /// <summary>
    /// The full range of ulong is valid, so the parse is the whole check: 18446744073709551615
    /// passes and one more overflows and is refused.
    /// </summary>
    private readonly Option<ulong?> _seed = new("--seed")
    {
        Description = "Seed every random draw with this number (0 or more), so a run can be replayed.",
        HelpName = "N",
        CustomParser = result => ParseNumber(result, "--seed", $"a whole number from 0 to {ulong.MaxValue}",
            static (string text, out ulong value) => ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)),
    };
    private readonly Option<string> _log = new("--log")
    {
        Description = "Write every log line to this file too.",
        HelpName = "FILE",
    };
    private readonly Option<string> _screenshot = new("--screenshot")
    {
        Description = "Save the last drawn frame as a PNG before exit (needs a window).",
        HelpName = "FILE",
    };
    private readonly Option<WindowSize?> _window = new("--window")
    {
        Description = "Open the window at this size in pixels, WIDTHxHEIGHT such as 1280x720 (without it: the size it had last time, or one that fits the screen).",
        HelpName = "SIZE",
        CustomParser = result =>
        {
            if (result.Tokens.Count == 0) return null;
            if (WindowSize.TryParse(result.Tokens[0].Value, out var size, out var problem)) return size;
            result.AddError(problem);
            return null;
        },
    };
    private readonly Option<bool> _fullscreen = new("--fullscreen")
    {
        Description = "Open the window full screen (F11 switches back).",
    };
    private readonly Option<string> _settings = new("--settings")
    {
        Description = "Read service settings (addresses and stand-in behaviour) from this JSON file.",
        HelpName = "FILE",
    };
    /// <summary>
    /// Null means the option was not given, which is different from off: ToServicesChoice then
    /// chooses by the kind of run.
    /// </summary>
    private readonly Option<ServicesChoice?> _services = new("--services")
    {
        Description = "Where the game's backend runs: embedded (the default with a window: inside the game, on a free loopback port), off (the default with --headless: no network), or a server's base address such as http://127.0.0.1:5080/.",
        HelpName = "MODE",
        CustomParser = result =>
        {
            if (result.Tokens.Count == 0) return null;
            if (ServicesChoice.TryParse(result.Tokens[0].Value, out var choice, out var problem)) return choice;
            result.AddError(problem);
            return null;
        },
    };

    /// <param name="levelCount">how many levels --level chooses from; 0 when the game has none</param>
    /// <param name="version">the game's version, which a replay must have been made by</param>
    public GameCommandLine(string productName, int levelCount = 0, string version = "")
    {
        _productName = productName;
        _version = version;
        // Shared by the help text and the error message so that they agree. With 12 levels it
        // reads "a level index from 0 to 11".
        string range = levelCount > 0 ? $"a level index from 0 to {levelCount - 1}" : "a level index";
        // The parser captures levelCount, so it cannot be static like the others. A count of 0 or
        // less lifts the upper bound and lets any index that fits an int through.
        _level = new Option<int?>("--level")
        {
            Description = $"Start at this level ({range}) in the scene that plays it; with --scene, that scene must be the level's.",
            HelpName = "INDEX",
            CustomParser = result => ParseNumber(result, "--level", range,
                (string text, out int value) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && (levelCount <= 0 || value < levelCount)),
        };
        // An option is recognised only when it is listed here; a new field also needs its place in
        // this list.
        Command = new RootCommand($"{productName}. With no options it opens the game window.")
        {
            _headless, _scene, _level, _seconds, _script, _autoplay, _dump, _dataDir, _seed, _log, _screenshot, _settings, _services, _window, _fullscreen, _replay, _verifyReplay,
            _versusHost, _versusJoin, _inputDelay,
        };
        // The version is shown in the game itself; the options above are the whole command line.
        for (int i = Command.Options.Count - 1; i >= 0; i--)
            if (Command.Options[i].Name == "--version") Command.Options.RemoveAt(i);

        // Rules between options belong on the command, where each option's result can be looked
        // up. The checks are independent and add their own errors, so one run can report several
        // conflicts at once.
        Command.Validators.Add(result =>
        {
            if (result.GetResult(_replay) != null && result.GetResult(_verifyReplay) != null)
                result.AddError("--replay and --verify-replay each take the replay to play; give one of them.");
            bool online = result.GetResult(_versusHost) != null || result.GetResult(_versusJoin) != null;
            if (result.GetResult(_versusHost) != null && result.GetResult(_versusJoin) != null)
                result.AddError("--versus-host and --versus-join are the two sides of a match; give one of them.");
            // Without this check a delay given for an offline run would be dropped unnoticed,
            // since only ToOnlineChoice reads it, and just for a match.
            if (result.GetResult(_inputDelay) != null && !online)
                result.AddError("--input-delay belongs to an online match; give --versus-host or --versus-join with it.");
            // An absent --scene passes, and so does naming the multiplayer scene outright. The
            // comparison is exact, so a different letter case counts as another scene.
            if (online && result.GetValue(_scene) is { } scene && scene != MultiPlayerScene.Name)
                result.AddError($"an online match is played in {MultiPlayerScene.Name}, not in {scene}; leave --scene out.");
        });
        // The options whose value is plain text have no parser of their own to refuse a blank one.
        // ToRunOptions tests paths against null only, so an empty --script would otherwise go on
        // to be loaded as a file.
        foreach (var path in new[] { _scene, _script, _dump, _dataDir, _log, _screenshot, _settings, _replay, _verifyReplay })
        {
            path.Validators.Add(result =>
            {
                if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                    result.AddError($"{result.Option.Name} needs a value, not an empty one.");
            });
        }
    }

    public RootCommand Command { get; }

    public ParseResult Parse(string[] args) => Command.Parse(args, Parsing);

    /// <summary>Reads the files the options name; a file that cannot be read or parsed throws <see cref="HostingException"/>.</summary>
    /// <param name="embeddedBackend">the address of the backend the host started inside the game, if it did</param>
    public RunOptions ToRunOptions(ParseResult result, Uri? embeddedBackend = null, IWebClient? web = null)
    {
        var scriptPath = result.GetValue(_script);
        var settingsPath = result.GetValue(_settings);
        // Both options feed the same replay, and the validator above keeps them from being given
        // together. VerifyReplay below records which of the two it was.
        var replayPath = result.GetValue(_verifyReplay) ?? result.GetValue(_replay);
        // The files load while this initialiser runs, so a failure in any of them throws before a
        // RunOptions exists. An online match without --scene gets the multiplayer scene. The
        // embedded address is used only when the choice is Embedded, and stays null if the caller
        // passed none.
        return new RunOptions
        {
            Replay = replayPath == null ? null : Replay.Load(replayPath, _productName, _version),
            VerifyReplay = result.GetValue(_verifyReplay) != null,
            Headless = result.GetValue(_headless),
            Scene = result.GetValue(_scene) ?? (ToOnlineChoice(result) != null ? MultiPlayerScene.Name : null),
            Level = result.GetValue(_level),
            Seconds = result.GetValue(_seconds),
            Script = scriptPath == null ? null : InputScript.Load(scriptPath),
            Autoplay = result.GetValue(_autoplay),
            DumpPath = result.GetValue(_dump),
            DataDir = result.GetValue(_dataDir),
            Seed = result.GetValue(_seed),
            LogPath = result.GetValue(_log),
            ScreenshotPath = result.GetValue(_screenshot),
            Settings = settingsPath == null ? null : SettingsFile.Load(settingsPath),
            BackendAddress = ToServicesChoice(result) switch
            {
                { Mode: ServicesMode.Address } choice => choice.Address,
                { Mode: ServicesMode.Embedded } => embeddedBackend,
                _ => null,
            },
            WebClient = web,
        };
    }

    /// <summary>The online match --versus-host or --versus-join asks for, or null.</summary>
    public OnlineChoice? ToOnlineChoice(ParseResult result) => ToOnlineChoice(result.RootCommandResult);

    /// <summary>
    /// Host is looked at first. It carries only a port, so its address is left empty, while a
    /// joining player takes both from the parsed address. Null means no online match, even though a
    /// delay has been worked out by then.
    /// </summary>
    private OnlineChoice? ToOnlineChoice(System.CommandLine.Parsing.CommandResult result)
    {
        int delay = result.GetValue(_inputDelay) ?? OnlineChoice.DefaultInputDelay;
        if (result.GetValue(_versusHost) is int port) return new OnlineChoice(OnlineRole.Host, "", port, "", delay);
        if (result.GetValue(_versusJoin) is { } address) return new OnlineChoice(OnlineRole.Join, address.Host, address.Port, "", delay);
        return null;
    }

    /// <summary>The --data-dir folder, or null for the usual places.</summary>
    public string? ToDataDir(ParseResult result) => result.GetValue(_dataDir);

    /// <summary>The --services choice, or the default for the kind of run asked for.</summary>
    public ServicesChoice ToServicesChoice(ParseResult result)
        => result.GetValue(_services) ?? ServicesChoice.DefaultFor(result.GetValue(_headless) || IsReplay(result));

    /// <summary>A replay plays offline: the fight it holds needs no network.</summary>
    private bool IsReplay(ParseResult result) => result.GetValue(_replay) != null || result.GetValue(_verifyReplay) != null;

    /// <summary>What the options ask of the window; it is remembered in the data folder the run uses.</summary>
    public WindowRequest ToWindowRequest(ParseResult result, string placementPath)
        => new(result.GetValue(_window), result.GetValue(_fullscreen), placementPath);

    /// <summary>
    /// Needed because Func cannot describe an out parameter.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    /// <summary>
    /// The struct constraint makes T? a real nullable, so a missing number comes back as null and
    /// cannot be confused with 0.
    /// </summary>
    private static T? ParseNumber<T>(ArgumentResult result, string option, string expected, TryParse<T> tryParse) where T : struct
    {
        if (result.Tokens.Count == 0) return null;
        var text = result.Tokens[0].Value;
        if (tryParse(text, out var value)) return value;
        // The error, not the null that follows, marks the value as bad. For --versus-host 70000 it
        // reads "--versus-host needs a UDP port from 1 to 65535, not '70000'."
        result.AddError($"{option} needs {expected}, not '{text}'.");
        return null;
    }
}
