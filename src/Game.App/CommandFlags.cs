/*
 * Holds the command-line vocabulary as a table. Each entry carries a function that takes the
 * options so far and the value text, and returns a changed copy, or null when the value cannot be
 * used. CommandLine.Parse looks a word up with Find and applies that function in the order typed,
 * while CommandLine.BuildUsage prints the same table, so a new entry is parsed and listed without
 * further wiring. The readers at the end turn text into a number or a size, with null for a
 * refusal, which the entries pass on. Rules between two flags belong to CommandLine, which checks
 * them once every word is read.
 */
using System.Globalization;
using Engine.Hosts.Window;
using Platform.Ads;

namespace GameApp;

/// <summary>Every flag of the command line, in the order the help lists them, and the readers of their values.</summary>
public static class CommandFlags
{
    /// <summary>
    /// Both bounds are inclusive and apply to each side on its own: 200x8192 passes, 199x720 does
    /// not. Size tests them and the error text of --window quotes them, so a change here reaches
    /// both.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    private const string FileName = "a file name";

    /// <summary>
    /// An entry with a null value name is a switch: Parse hands its function an empty string, which
    /// it ignores, and its empty Needs is never shown because a switch never returns null. Bounds,
    /// defaults and persona names inside the help texts are plain literals, so change them together
    /// with the constants they describe. The last two entries are bare words without help, since
    /// the usage header already describes them. "report" keeps a report chosen earlier, so
    /// "--report save report" still means save, while "notifications" replaces it.
    /// </summary>
    public static readonly IReadOnlyList<CommandFlag> All =
    [
        new("--help", null, (o, _) => o with { ShowHelp = true }, "", "show this help and exit") { Alias = "-h" },
        new("--data-dir", "DIR", (o, v) => Text(v) ? o with { DataDir = v } : null, "a folder", "keep saves and logs in DIR instead of the per-user data folder"),
        new("--headless", null, (o, _) => o with { Session = o.Session with { Headless = true } }, "", "run without a window, audio or GPU"),
        new("--frames", "N", (o, v) => Int(v, 0) is int n ? o with { Session = o.Session with { Frames = n } } : null, "a whole number of frames, 0 or more", "headless: run N frames, then exit"),
        new("--seed", "N", (o, v) => ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? o with { Session = o.Session with { Seed = seed } } : null, "a whole number, 0 or more", "seed of the random generator (default 1)"),
        new("--scene", "NAME", (o, v) => Text(v) ? o with { Session = o.Session with { Scene = v } } : null, "a scene name", "start in the named scene (e.g. showcase) instead of the first one"),
        new("--autoplay", null, (o, _) => o with { Session = o.Session with { Autoplay = true } }, "", "a scripted player plays; headless, it plays one match and prints its summary"),
        new("--matches", "N", (o, v) => Int(v, 1) is int n ? o with { Session = o.Session with { Matches = n } } : null, "a number of matches, 1 or more", "with --autoplay: play N matches in a row and print the session's summary"),
        new("--persona", "NAME", (o, v) => GameSession.Personas.Contains(v) ? o with { Session = o.Session with { Persona = v } } : null, $"one of {string.Join(", ", GameSession.Personas)}",
            "with --autoplay: how the scripted player plays (default, idle, circler, video,\nfrugal, explorer, kart)"),
        new("--coverage", "FILE", (o, v) => Text(v) ? o with { Session = o.Session with { CoveragePath = v } } : null, FileName, "with --autoplay: write every button met, per screen, with its presses to FILE"),
        new("--input", "FILE", (o, v) => Text(v) ? o with { Session = o.Session with { InputPath = v } } : null, "a script file",
            "play a script of timed input (pointer, named buttons, keys, waits); headless, print\nwhere it left the game"),
        new("--level", "N", (o, v) => Int(v, 1) is int n ? o with { Session = o.Session with { Level = n } } : null, "a level number, 1 or more", "play level N of the level list next (stored as the current level)"),
        new("--player-level", "N", (o, v) => Int(v, 1) is int n ? o with { Session = o.Session with { PlayerLevel = n } } : null, "an upgrade step, 1 or more", "put the player on upgrade step N, with the attack and health of the steps before it"),
        new("--screenshot", "FILE", (o, v) => Text(v) ? o with { ScreenshotPath = v } : null, FileName, "window: save a PNG of the screen to FILE, then exit"),
        new("--after", "SECONDS", (o, v) => Float(v) is float s && s >= 0f ? o with { ScreenshotAfterSeconds = s } : null, "a number of seconds, 0 or more", "with --screenshot: how long to run first (default 2)"),
        new("--window", "WxH", (o, v) => Size(v) is var (w, h) ? o with { WindowWidth = w, WindowHeight = h } : null, $"a size such as 1280x720, each side {MinWindowSide} to {MaxWindowSide} pixels",
            "window size in pixels at start (default 540x960; e.g. 1280x720 for landscape)"),
        new("--antialias", "on|off", (o, v) => v is "on" or "off" ? o with { Antialiasing = v == "on" } : null, "on or off", "smooth polygon edges (default: on with a GPU, off when OpenGL renders in software)"),
        new("--render-scale", "S", (o, v) => Float(v) is float s && s >= WindowOptions.MinRenderScale && s <= 1f ? o with { RenderScale = s } : null, "a number from 0.5 to 1",
            "draw the 3D scene at S (0.5 to 1, default 1) of the window's size and stretch it"),
        new("--ads", "BEHAVIOUR", (o, v) => AdBehaviour.TryParse(v, out var ads, out _) ? o with { Ads = ads } : null, AdBehaviour.Syntax,
            "stand-in ad network: fill=0..1,latency=S,duration=S,fail-display=0..1, off or fail"),
        new("--remote-config", "FROM", (o, v) => Text(v) ? o with { RemoteConfigSource = v } : null, "a JSON file or an http(s) address",
            "remote values from a JSON file or an http(s) address (default remote-config.json)"),
        new("--offline", null, (o, _) => o with { Session = o.Session with { Offline = true } }, "", "behave as if there were no internet connection"),
        new("--timings", null, (o, _) => o with { Timings = true }, "", "at exit, print ms to the first frame and to the first home frame, peak memory and heap"),
        new("--report", "WHAT", (o, v) => v is GameSession.EventsReport or GameSession.NotificationsReport or GameSession.SaveReport or GameSession.HtmlReport ? o with { Report = v } : null,
            "events, notifications, save or html",
            "print a report of the data folder, then exit: events, notifications, or save\n(the saved progress and settings as one JSON line); html writes the\nevent report with charts to report.html in the data folder"),
        new("--html", "FILE", (o, v) => Text(v) ? o with { HtmlReportPath = v } : null, FileName, "write the event report with charts as one web page to FILE, then exit"),
        new("--record", "FILE", (o, v) => Text(v) ? o with { RecordPath = v } : null, FileName, "write the seed, the content version and every frame's input to FILE"),
        new("--replay", "FILE", (o, v) => Text(v) ? o with { ReplayPath = v } : null, FileName, "play FILE back (seed, settings, save and input from the file) and check its state hash"),
        new("report", null, (o, _) => o with { Report = o.Report ?? GameSession.EventsReport }, "", null),
        new("notifications", null, (o, _) => o with { Report = GameSession.NotificationsReport }, "", null),
    ];

    /// <summary>
    /// Scans the table from the top and returns the first entry whose name or alias equals the word
    /// exactly, case included: "-h" finds --help, "--Help" finds nothing. Null means the word is
    /// unknown, which Parse reports as an error.
    /// </summary>
    public static CommandFlag? Find(string name)
    {
        foreach (var flag in All)
        {
            // Most entries have no alias; theirs is null, which equals no typed word.
            if (flag.Name == name || flag.Alias == name)
            {
                return flag;
            }
        }
        return null;
    }

    /// <summary>A value that is more than white space: a file, folder, scene or address.</summary>
    private static bool Text(string value) => !string.IsNullOrWhiteSpace(value);

    /// <summary>
    /// Reads a whole number of at least min, or gives null. A leading sign is accepted by the
    /// parser, so "-3" is read and then refused by the lower bound, and "+3" gives 3. Spaces,
    /// separators, decimals and numbers too large for an int fail in TryParse: Int("0", 1),
    /// Int("1.5", 1) and Int("3000000000", 1) are all null.
    /// </summary>
    private static int? Int(string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min ? value : null;

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine, and "0,5" is refused
    /// everywhere. Exponents are accepted, so "5e-1" is 0.5. NaN and infinity do parse as floats,
    /// hence the finite test; callers add their own range.
    /// </summary>
    private static float? Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    /// <summary>
    /// Reads "WxH" into both sides or gives null, so the width and height in the options are set
    /// together or not at all.
    /// </summary>
    private static (int Width, int Height)? Size(string text)
    {
        // The split is on a lower-case x only: "1280x720" gives two parts, "1280X720" one and
        // "1x2x3" three, and anything but two is refused.
        var sides = text.Split('x');
        // Int applies just the lower bound, so the upper one is tested here. "1280x720" gives
        // (1280, 720); "1280x" fails on its empty second part, "100x720" on the minimum and
        // "9000x720" on the maximum.
        return sides.Length == 2 && Int(sides[0], MinWindowSide) is int width && Int(sides[1], MinWindowSide) is int height
            && width <= MaxWindowSide && height <= MaxWindowSide ? (width, height) : null;
    }
}
