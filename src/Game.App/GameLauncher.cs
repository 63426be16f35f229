/*
 * Takes one set of options from the data folder to an exit code. The first Run wraps the run in a
 * recording when one is asked for; the second either prints a report or opens a GameSession and
 * hands it to Play, which picks the headless or the window host. A tape, when present, accompanies
 * the whole run: it starts the clock, prepares the opened session, supplies the input and has the
 * last word on the exit code. The failures caught here become one line on standard error and an
 * exit code.
 */
using Engine.Hosts;
using Engine.Hosts.Window;
using Platform.Core;

namespace GameApp;

/// <summary>Starts one run of the game's session in the host the command line asks for.</summary>
public static class GameLauncher
{
    /// <summary>
    /// ReplayLauncher calls the other overload with its own tape, so RecordPath is looked at only
    /// on this path.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        if (options.RecordPath is null)
        {
            return Run(options, null);
        }
        // Disposed once the run has returned or thrown, so the recording stays open through
        // Finish.
        using var recording = new RunRecording(options.RecordPath, options);
        return Run(options, recording);
    }

    /// <param name="tape">Records the run or plays a replay into it; null for an ordinary run.</param>
    public static int Run(LaunchOptions options, RunTape? tape)
    {
        try
        {
            var dataDir = GameSession.DataFolder(options.DataDir);
            // A report only reads the data folder: it returns before a session is created, and the
            // tape is not used.
            if (options.Report is { } report)
            {
                Console.Write(GameSession.Report(dataDir, report, options.HtmlReportPath));
                return ExitCodes.Ok;
            }
            using var session = new GameSession(options.Session, dataDir);
            return Play(session, options, tape);
        }
        catch (SessionException e)
        {
            Complain(e.Message);
            // Bad input, the player's to correct, exits with 2; any other session failure exits
            // with 1.
            return e.BadInput ? ExitCodes.BadArguments : ExitCodes.StartFailed;
        }
    }

    private static int Play(GameSession session, LaunchOptions options, RunTape? tape)
    {
        // The order of the steps below matters: the clock is set before Open, Prepare gets a
        // session that is open but not started, and Start comes last before the first frame.
        tape?.StartClock(session);
        var timings = options.Timings ? RunTimings.Start(session) : null;
        session.Open();
        // A tape that cannot prepare ends the run here, before Start and without a call to Finish.
        if (tape is not null && !tape.Prepare(session))
        {
            return ExitCodes.StartFailed;
        }
        // The tape's answer comes before this launch's own --headless, so the platform side can
        // act as in a window even when the run has none.
        session.Start(PlatformOptionsOf(options), tape?.PlatformInWindow ?? !options.Session.Headless, taped: tape is not null);
        var code = options.Session.Headless ? RunHeadless(session, tape) : RunWindow(session, options, tape, timings);
        if (timings is not null)
        {
            Console.Error.WriteLine(timings.Line());
        }
        // Finish receives the host's code and returns the one to exit with, so a run that ended
        // well can still report a failure of the tape.
        return tape?.Finish(session, code) ?? code;
    }

    /// <summary>
    /// Starts from the defaults and replaces only what was asked for. The ad network is seeded with
    /// the session's seed, so --seed governs it too.
    /// </summary>
    private static PlatformOptions PlatformOptionsOf(LaunchOptions options)
    {
        var defaults = new PlatformOptions();
        return defaults with
        {
            Ads = options.Ads ?? defaults.Ads,
            AdSeed = options.Session.Seed,
            RemoteConfig = defaults.RemoteConfig with { Source = options.RemoteConfigSource ?? defaults.RemoteConfig.Source },
        };
    }

    private static int RunHeadless(GameSession session, RunTape? tape)
    {
        var host = new HeadlessHost(runtime: session.Runtime);
        // The tape is given the host's own input and its result takes that input's place; this
        // must happen before the host plays a frame.
        if (tape is not null)
        {
            session.Runtime.InputSource = tape.InputFor(session, host.Input);
        }
        // A tape with a timeline brings its own frames, so the host plays those and the session's
        // headless play, with its summary, is skipped. A tape without one falls through to the
        // ordinary run.
        if (tape?.Timeline is { } timeline)
        {
            tape.Watch(session);
            host.Play(timeline);
            return ExitCodes.Ok;
        }
        var end = session.PlayHeadless(host);
        if (end.Summary is not null)
        {
            Console.WriteLine(end.Summary);
        }
        Complain(end.Failure);
        Complain(end.Warning);
        // A warning is printed but leaves the exit code at 0; only a failure changes it.
        return end.Failure is null ? ExitCodes.Ok : ExitCodes.StartFailed;
    }

    private static int RunWindow(GameSession session, LaunchOptions options, RunTape? tape, RunTimings? timings)
    {
        var input = session.WindowInput();
        if (tape is not null)
        {
            // An untaped run may pass null on to the window options, but the tape needs a real
            // source to work with, hence the device input as a fallback.
            input = tape.InputFor(session, input ?? new RaylibInputSource());
            tape.Watch(session);
        }
        var defaults = new WindowOptions();
        // A recording's state covers the save, so a taped run leaves the window's place alone.
        var keepsPlace = tape is null;
        // An explicit --window size wins over the saved placement, which is then not read, yet
        // later moves are still stored. A taped run neither reads nor stores it.
        var windowOptions = new WindowOptions
        {
            Width = options.WindowWidth ?? defaults.Width,
            Height = options.WindowHeight ?? defaults.Height,
            Placement = options.WindowWidth is null && keepsPlace ? session.SavedWindowPlacement() : null,
            PlacementChanged = keepsPlace ? session.KeepWindowPlacement : null,
            Antialiasing = options.Antialiasing,
            RenderScale = options.RenderScale,
            Input = input,
            Timeline = tape?.Timeline,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        };
        using var window = new WindowHost(session.Runtime, windowOptions);
        if (timings is not null)
        {
            // Both lines must precede Run, or the first frames would go uncounted.
            timings.CountsShownFrames = true;
            window.FrameShown += timings.FrameShown;
        }
        try
        {
            window.Run();
            // A coverage file that could not be written is reported, but the run still counts as a
            // success.
            Complain(session.WriteCoverage());
            return ExitCodes.Ok;
        }
        catch (WindowUnavailableException e)
        {
            Complain($"{e.Message} (try --headless, or xvfb-run on a machine without a display)");
            return ExitCodes.StartFailed;
        }
        catch (IOException e)
        {
            Complain($"the screenshot could not be saved: {e.Message}");
            return ExitCodes.StartFailed;
        }
    }

    /// <summary>
    /// Null means there is nothing to say, so callers can pass an optional message without testing
    /// it.
    /// </summary>
    private static void Complain(string? line)
    {
        if (line is not null)
        {
            Console.Error.WriteLine($"Game.App: {line}");
        }
    }
}
