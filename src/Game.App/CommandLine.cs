using System.Globalization;
using Platform.Ads;

namespace GameApp;

/// <summary>Parses the command line; every mistake is reported as one readable line.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Game.App [options]
               Game.App report           print the event report of the data folder
               Game.App notifications    list the scheduled notifications

          --help                 show this help and exit
          --data-dir DIR         keep saves and logs in DIR instead of the per-user data folder
          --headless             run without a window, audio or GPU
          --frames N             headless: run N frames, then exit
          --seed N               seed of the random generator (default 1)
          --scene NAME           start in the named scene (e.g. showcase) instead of the first one
          --autoplay             a scripted player plays; headless, it plays one match and prints its summary
          --matches N            with --autoplay: play N matches in a row and print the session's summary
          --level N              play level N of the level list next (stored as the current level)
          --screenshot FILE      window: save a PNG of the screen to FILE, then exit
          --after SECONDS        with --screenshot: how long to run first (default 2)
          --ads BEHAVIOUR        stand-in ad network: fill=0..1,latency=S,duration=S,fail-display=0..1, off or fail
          --remote-config FROM   remote values from a JSON file or an http(s) address (default remote-config.json)
          --offline              behave as if there were no internet connection
          --timings              at exit, print ms to the first frame and to the first home frame, peak memory and heap
          --report WHAT          print the events or notifications report of the data folder, then exit
        """;

    /// <summary>The options, or an error line for the player.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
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
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return Fail("--data-dir needs a folder");
                    }
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    var scene = Next();
                    if (string.IsNullOrWhiteSpace(scene))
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
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file))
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
                case "--ads":
                    var ads = Next();
                    if (ads is null || !AdBehaviour.TryParse(ads, out var behaviour, out _))
                    {
                        return Fail($"--ads needs {AdBehaviour.Syntax}");
                    }
                    options = options with { Ads = behaviour };
                    break;
                case "--remote-config":
                    var source = Next();
                    if (string.IsNullOrWhiteSpace(source))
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
                    if (report is not ("events" or "notifications"))
                    {
                        return Fail("--report needs events or notifications");
                    }
                    options = options with { Report = report };
                    break;
                case "report":
                    options = options with { Report = "events" };
                    break;
                case "notifications":
                    options = options with { Report = "notifications" };
                    break;
                default:
                    return Fail($"unknown option \"{flag}\" (try --help)");
            }
        }
        return Check(options, afterGiven);
    }

    private static (LaunchOptions?, string?) Check(LaunchOptions options, bool afterGiven)
    {
        if (options.Matches is not null && !options.Autoplay)
        {
            return Fail("--matches goes with --autoplay");
        }
        if (options.Frames is not null && !options.Headless)
        {
            return Fail("--frames goes with --headless");
        }
        if (options.ScreenshotPath is not null && options.Headless)
        {
            return Fail("--screenshot needs the window: leave out --headless");
        }
        if (afterGiven && options.ScreenshotPath is null)
        {
            return Fail("--after goes with --screenshot");
        }
        return (options, null);
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static (LaunchOptions?, string?) Fail(string message) => (null, message);
}
