/*
 * Turns the words typed into one LaunchOptions value or one error line, never both. Parse walks
 * the words from left to right, letting each flag from CommandFlags produce the next copy of the
 * options, and stops at the first mistake. Only then do Check and CheckTape test how the flags
 * combine, so the order in which they were typed does not matter to those rules. Both also receive
 * the set of words typed, because the options alone cannot tell a default from the same value
 * given by hand. The help text is built once from the same table.
 */
using System.Text;

namespace GameApp;

/// <summary>Reads the command line through the table of flags; every mistake is reported as one readable line.</summary>
public static class CommandLine
{
    /// <summary>
    /// The two bare commands have no help of their own in the flag table, so this header is where
    /// the player finds them.
    /// </summary>
    private const string Commands = """
        Usage: Game.App [options]
               Game.App report           print the event report of the data folder
               Game.App report --html FILE   write the event report with its charts as one web page
               Game.App notifications    list the scheduled notifications
        """;

    /// <summary>
    /// Width of the name-and-value column after a two-space indent, so help texts start 25
    /// characters in. PadRight does not shorten, so a name and value of 23 characters or more would
    /// run into its text; the longest now, "--remote-config FROM", takes 20.
    /// </summary>
    private const int HelpColumn = 23;

    // What a replay takes from its file (or, for a report, has no use for).
    private static readonly string[] ReplayBrings =
        ["--autoplay", "--matches", "--persona", "--coverage", "--seed", "--scene", "--level", "--player-level", "--ads", "--remote-config", "--offline", "--frames", "--data-dir", "--report", "--html", "report", "notifications"];

    // Flags that need or exclude one another: the rule a line breaks, and what it says.
    private static readonly (Func<LaunchOptions, HashSet<string>, bool> Broken, string Message)[] Together =
    [
        ((o, _) => o.Session.Matches is not null && !o.Session.Autoplay, "--matches goes with --autoplay"),
        ((o, _) => o.Session.InputPath is not null && (o.Session.Autoplay || o.ReplayPath is not null), "--input plays instead of the scripted player or a replay: leave out --autoplay and --replay"),
        ((o, _) => (o.Session.Persona != GameSession.DefaultPersona || o.Session.CoveragePath is not null) && !o.Session.Autoplay, "--persona and --coverage go with --autoplay"),
        ((o, _) => o.Session.Frames is not null && !o.Session.Headless, "--frames goes with --headless"),
        ((o, _) => o.ScreenshotPath is not null && o.Session.Headless, "--screenshot needs the window: leave out --headless"),
        ((o, _) => o.WindowWidth is not null && o.Session.Headless, "--window needs the window: leave out --headless"),
        ((o, given) => given.Contains("--after") && o.ScreenshotPath is null, "--after goes with --screenshot"),
    ];

    /// <summary>The help: the commands, then every listed flag with its value and its text.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>The options, or an error line for the player.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds the words exactly as typed, values excluded. It is what lets "--after 2" without
        // --screenshot be refused, although 2 seconds is also the default.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            given.Add(name);
            if (CommandFlags.Find(name) is not { } flag)
            {
                return Fail($"unknown option \"{name}\" (try --help)");
            }
            var value = "";
            if (flag.Value is not null)
            {
                if (i + 1 == args.Count)
                {
                    return Fail(flag.Error);
                }
                // Takes the next word whatever it looks like and moves the loop past it: "--frames
                // --headless" fails because "--headless" is no number, rather than switching the
                // window off.
                value = args[++i];
            }
            if (flag.Set(options, value) is not { } set)
            {
                return Fail(flag.Error);
            }
            // Each flag works on the result of the one before, so a repeated flag overrides
            // itself: "--seed 1 --seed 2" leaves 2.
            options = set;
        }
        // Check runs first and may fill in the report, so CheckTape must go on with the options it
        // returns, not with the ones parsed above.
        var (checkedOptions, error) = Check(options, given);
        return checkedOptions is null ? (null, error) : CheckTape(checkedOptions, given);
    }

    private static string BuildUsage()
    {
        // The header text ends without a line break, so two are needed to leave an empty line
        // before the flags.
        var usage = new StringBuilder(Commands).Append("\n\n");
        foreach (var flag in CommandFlags.All)
        {
            if (flag.Help is null)
            {
                continue;
            }
            var lines = flag.Help.Split('\n');
            // A switch has a null value name, which leaves a trailing space; it is trimmed before
            // padding.
            usage.Append("  ").Append($"{flag.Name} {flag.Value}".TrimEnd().PadRight(HelpColumn)).Append(lines[0]).Append('\n');
            foreach (var line in lines.Skip(1))
            {
                usage.Append(' ', HelpColumn + 2).Append(line).Append('\n');
            }
        }
        // Drops the line break after the last flag, leaving the final one to whoever prints the
        // text.
        return usage.ToString(0, usage.Length - 1);
    }

    /// <summary>A replay brings its own start; a recording needs remote values that will read the same again.</summary>
    private static (LaunchOptions?, string?) CheckTape(LaunchOptions options, HashSet<string> given)
    {
        if (options.RecordPath is not null && options.ReplayPath is not null)
        {
            return Fail("--record and --replay cannot go together");
        }
        if (options.ReplayPath is not null)
        {
            // Names the first clash in the order of the list, not in the order typed. Flags about
            // showing the run, such as --headless or --window, are not in the list and may
            // accompany a replay.
            foreach (var flag in ReplayBrings)
            {
                if (given.Contains(flag))
                {
                    return Fail($"--replay takes the seed, the start and the save from its file: leave out {flag}");
                }
            }
        }
        // A "://" is what tells an address from a file name here. Without --remote-config the
        // source is null and the rule does not apply.
        if (options.RecordPath is not null && options.RemoteConfigSource is { } source && source.Contains("://", StringComparison.Ordinal))
        {
            return Fail("--record needs remote values from a file: an address may answer differently when the run is replayed");
        }
        return (options, null);
    }

    private static (LaunchOptions?, string?) Check(LaunchOptions options, HashSet<string> given)
    {
        // --html alone is enough to ask for the report: it turns no report, or the events one,
        // into html. With "--report save" it is refused, since only the event report has a web
        // page.
        if (options.HtmlReportPath is not null)
        {
            if (options.Report is not (null or GameSession.EventsReport or GameSession.HtmlReport))
            {
                return Fail($"--html writes the event report: leave out --report {options.Report}");
            }
            options = options with { Report = GameSession.HtmlReport };
        }
        // The first broken rule in table order is the one reported, so a line with several clashes
        // shows them one at a time.
        foreach (var (broken, message) in Together)
        {
            if (broken(options, given))
            {
                return Fail(message);
            }
        }
        return (options, null);
    }

    private static (LaunchOptions?, string?) Fail(string message) => (null, message);
}
