using System.Globalization;
using Engine.Hosts.Window;
using Platform.Ads;

namespace GameApp;

/// <summary>Parses the command line; every mistake is reported as one readable line.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Game.App [options]
               Game.App report           print the event report of the data folder
               Game.App report --html FILE   write the event report with its charts as one web page
               Game.App notifications    list the scheduled notifications

          --help                 show this help and exit
          --data-dir DIR         keep saves and logs in DIR instead of the per-user data folder
          --headless             run without a window, audio or GPU
          --frames N             headless: run N frames, then exit
          --seed N               seed of the random generator (default 1)
          --scene NAME           start in the named scene (e.g. showcase) instead of the first one
          --autoplay             a scripted player plays; headless, it plays one match and prints its summary
          --matches N            with --autoplay: play N matches in a row and print the session's summary
          --persona NAME         with --autoplay: how the scripted player plays (default, idle, circler, video,
                                 frugal, explorer, kart)
          --coverage FILE        with --autoplay: write every button met, per screen, with its presses to FILE
          --input FILE           play a script of timed input (pointer, named buttons, keys, waits); headless, print
                                 where it left the game
          --level N              play level N of the level list next (stored as the current level)
          --player-level N       put the player on upgrade step N, with the attack and health of the steps before it
          --screenshot FILE      window: save a PNG of the screen to FILE, then exit
          --after SECONDS        with --screenshot: how long to run first (default 2)
          --window WxH           window size in pixels at start (default 540x960; e.g. 1280x720 for landscape)
          --antialias on|off     smooth polygon edges (default: on with a GPU, off when OpenGL renders in software)
          --render-scale S       draw the 3D scene at S (0.5 to 1, default 1) of the window's size and stretch it
          --ads BEHAVIOUR        stand-in ad network: fill=0..1,latency=S,duration=S,fail-display=0..1, off or fail
          --remote-config FROM   remote values from a JSON file or an http(s) address (default remote-config.json)
          --offline              behave as if there were no internet connection
          --timings              at exit, print ms to the first frame and to the first home frame, peak memory and heap
          --report WHAT          print a report of the data folder, then exit: events, notifications, or save
                                 (the saved progress and settings as one JSON line); html writes the
                                 event report with charts to report.html in the data folder
          --html FILE            write the event report with charts as one web page to FILE, then exit
          --record FILE          write the seed, the content version and every frame's input to FILE
          --replay FILE          play FILE back (seed, settings, save and input from the file) and check its state hash
        """;

    private const int MinWindowSide = 200;
    private const int MaxWindowSide = 8192;

    // What a replay takes from its file (or, for a report, has no use for).
    private static readonly string[] ReplayBrings =
        ["--autoplay", "--matches", "--persona", "--coverage", "--seed", "--scene", "--level", "--player-level", "--ads", "--remote-config", "--offline", "--frames", "--data-dir", "--report", "--html", "report", "notifications"];

    /// <summary>The options, or an error line for the player.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var afterGiven = false;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            given.Add(flag);
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--matches":
                    if (!TryInt(Next(), out var matches) || matches < 1)
                    {
                        return Fail("--matches needs a number of matches, 1 or more");
                    }
                    options = options with { Matches = matches };
                    break;
                case "--persona":
                    if (Next() is not { } persona || !GameSession.Personas.Contains(persona))
                    {
                        return Fail($"--persona needs one of {string.Join(", ", GameSession.Personas)}");
                    }
                    options = options with { Persona = persona };
                    break;
                case "--coverage":
                    if (!TryText(Next(), out var coverage))
                    {
                        return Fail("--coverage needs a file name");
                    }
                    options = options with { CoveragePath = coverage };
                    break;
                case "--input":
                    if (!TryText(Next(), out var script))
                    {
                        return Fail("--input needs a script file");
                    }
                    options = options with { InputPath = script };
                    break;
                case "--data-dir":
                    if (!TryText(Next(), out var dir))
                    {
                        return Fail("--data-dir needs a folder");
                    }
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    if (!TryText(Next(), out var scene))
                    {
                        return Fail("--scene needs a scene name");
                    }
                    options = options with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryInt(Next(), out var frames) || frames < 0)
                    {
                        return Fail("--frames needs a whole number of frames, 0 or more");
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    {
                        return Fail("--seed needs a whole number, 0 or more");
                    }
                    options = options with { Seed = seed };
                    break;
                case "--level":
                    if (!TryInt(Next(), out var level) || level < 1)
                    {
                        return Fail("--level needs a level number, 1 or more");
                    }
                    options = options with { Level = level };
                    break;
                case "--player-level":
                    if (!TryInt(Next(), out var step) || step < 1)
                    {
                        return Fail("--player-level needs an upgrade step, 1 or more");
                    }
                    options = options with { PlayerLevel = step };
                    break;
                case "--screenshot":
                    if (!TryText(Next(), out var file))
                    {
                        return Fail("--screenshot needs a file name");
                    }
                    options = options with { ScreenshotPath = file };
                    break;
                case "--after":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var after) || !float.IsFinite(after) || after < 0f)
                    {
                        return Fail("--after needs a number of seconds, 0 or more");
                    }
                    options = options with { ScreenshotAfterSeconds = after };
                    afterGiven = true;
                    break;
                case "--window":
                    if (!TrySize(Next(), out var width, out var height))
                    {
                        return Fail($"--window needs a size such as 1280x720, each side {MinWindowSide} to {MaxWindowSide} pixels");
                    }
                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--antialias":
                    var antialias = Next();
                    if (antialias is not ("on" or "off"))
                    {
                        return Fail("--antialias needs on or off");
                    }
                    options = options with { Antialiasing = antialias == "on" };
                    break;
                case "--render-scale":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !(scale >= WindowOptions.MinRenderScale && scale <= 1f))
                    {
                        return Fail("--render-scale needs a number from 0.5 to 1");
                    }
                    options = options with { RenderScale = scale };
                    break;
                case "--ads":
                    var ads = Next();
                    if (ads is null || !AdBehaviour.TryParse(ads, out var behaviour, out _))
                    {
                        return Fail($"--ads needs {AdBehaviour.Syntax}");
                    }
                    options = options with { Ads = behaviour };
                    break;
                case "--remote-config":
                    if (!TryText(Next(), out var source))
                    {
                        return Fail("--remote-config needs a JSON file or an http(s) address");
                    }
                    options = options with { RemoteConfigSource = source };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--timings":
                    options = options with { Timings = true };
                    break;
                case "--report":
                    var report = Next();
                    if (report is not ("events" or "notifications" or GameSession.SaveReport or GameSession.HtmlReport))
                    {
                        return Fail("--report needs events, notifications, save or html");
                    }
                    options = options with { Report = report };
                    break;
                case "--record" or "--replay":
                    if (!TryText(Next(), out var tape))
                    {
                        return Fail($"{flag} needs a file name");
                    }
                    options = flag == "--record" ? options with { RecordPath = tape } : options with { ReplayPath = tape };
                    break;
                case "--html":
                    if (!TryText(Next(), out var page))
                    {
                        return Fail("--html needs a file name");
                    }
                    options = options with { HtmlReportPath = page };
                    break;
                case "report":
                    options = options with { Report = options.Report ?? "events" };
                    break;
                case "notifications":
                    options = options with { Report = "notifications" };
                    break;
                default:
                    return Fail($"unknown option \"{flag}\" (try --help)");
            }
        }
        var (checkedOptions, error) = Check(options, afterGiven);
        return checkedOptions is null ? (null, error) : CheckTape(checkedOptions, given);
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
            foreach (var flag in ReplayBrings)
            {
                if (given.Contains(flag))
                {
                    return Fail($"--replay takes the seed, the start and the save from its file: leave out {flag}");
                }
            }
        }
        if (options.RecordPath is not null && options.RemoteConfigSource is { } source && source.Contains("://", StringComparison.Ordinal))
        {
            return Fail("--record needs remote values from a file: an address may answer differently when the run is replayed");
        }
        return (options, null);
    }

    private static (LaunchOptions?, string?) Check(LaunchOptions options, bool afterGiven)
    {
        if (options.HtmlReportPath is not null)
        {
            if (options.Report is not (null or "events" or GameSession.HtmlReport))
            {
                return Fail($"--html writes the event report: leave out --report {options.Report}");
            }
            options = options with { Report = GameSession.HtmlReport };
        }
        if (options.Matches is not null && !options.Autoplay)
        {
            return Fail("--matches goes with --autoplay");
        }
        if (options.InputPath is not null && (options.Autoplay || options.ReplayPath is not null))
        {
            return Fail("--input plays instead of the scripted player or a replay: leave out --autoplay and --replay");
        }
        if ((options.Persona != GameSession.DefaultPersona || options.CoveragePath is not null) && !options.Autoplay)
        {
            return Fail("--persona and --coverage go with --autoplay");
        }
        if (options.Frames is not null && !options.Headless)
        {
            return Fail("--frames goes with --headless");
        }
        if (options.ScreenshotPath is not null && options.Headless)
        {
            return Fail("--screenshot needs the window: leave out --headless");
        }
        if (options.WindowWidth is not null && options.Headless)
        {
            return Fail("--window needs the window: leave out --headless");
        }
        if (afterGiven && options.ScreenshotPath is null)
        {
            return Fail("--after goes with --screenshot");
        }
        return (options, null);
    }

    private static bool TrySize(string? text, out int width, out int height)
    {
        width = height = 0;
        var sides = (text ?? "").Split('x');
        return sides.Length == 2 && TryInt(sides[0], out width) && TryInt(sides[1], out height)
            && IsWindowSide(width) && IsWindowSide(height);
    }

    private static bool IsWindowSide(int pixels) => pixels is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>A value that is more than white space: a file, folder, scene or address.</summary>
    private static bool TryText(string? text, out string value)
    {
        value = text ?? "";
        return !string.IsNullOrWhiteSpace(text);
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static (LaunchOptions?, string?) Fail(string message) => (null, message);
}
