using Engine.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Hosts.Window;
using Engine.Input;
using Engine.Storage;
using Platform.Analytics;
using Platform.Core;
using Platform.Notifications;

namespace GameApp;

/// <summary>Sets up one run of the game (data folder, log, save store, settings, scenes) and hosts it.</summary>
public static class GameLauncher
{
    public const string ProductFolder = "BrawlArena";
    public const string LogFileName = "game.log";

    /// <summary>The report that prints the save's progress.</summary>
    public const string SaveReport = "save";

    /// <summary>The event report as a web page with charts.</summary>
    public const string HtmlReport = "html";

    public const string HtmlReportFileName = "report.html";

    private const double MatchTimeLimitSeconds = 10 * 60;

    public static int Run(LaunchOptions options)
    {
        if (options.RecordPath is null)
        {
            return Run(options, null);
        }
        using var recording = new RunRecording(options.RecordPath, options);
        return Run(options, recording);
    }

    /// <param name="tape">Records the run or plays a replay into it; null for an ordinary run.</param>
    public static int Run(LaunchOptions options, RunTape? tape)
    {
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir, ProductFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Game.App: the data folder cannot be used: {e.Message}");
            return ExitCodes.StartFailed;
        }
        if (options.Report == SaveReport)
        {
            return PrintSave(dataDir);
        }
        if (options.Report == HtmlReport)
        {
            return WriteHtmlReport(dataDir, options.HtmlReportPath ?? Path.Combine(dataDir, HtmlReportFileName));
        }
        if (options.Report is not null)
        {
            Console.Write(options.Report == "events" ? EventReport.Build(Path.Combine(dataDir, EventStore.FileName)) : NotificationFile.List(dataDir));
            return ExitCodes.Ok;
        }

        if (ReadScript(options) is not { } script)
        {
            return ExitCodes.BadArguments;
        }
        using var runtime = new GameRuntime(options.Seed);
        var work = StartupWork.Begin(runtime.App.InstallPath, options.Scene ?? GameBootstrap.FirstScene);
        tape?.StartClock(runtime);
        var timings = options.Timings ? RunTimings.Start(runtime) : null;
        using var logFile = new RotatingFileLogSink(Path.Combine(dataDir, LogFileName));
        runtime.Log.AddSink(logFile);
        runtime.Log.AddSink(new NoticeFilterSink(new ConsoleLogSink(LogLevel.Warning)));
        runtime.Log.Info($"starting; data folder {dataDir}");

        if (OpenStore(dataDir, runtime.Log) is not { } store)
        {
            return ExitCodes.StartFailed;
        }
        using (store)
        {
            runtime.Store = store;
            if (options.Scene is not null && !GameBootstrap.HasScene(options.Scene))
            {
                Console.Error.WriteLine($"Game.App: there is no scene \"{options.Scene}\" (scenes: {string.Join(", ", GameBootstrap.SceneNames)})");
                return ExitCodes.BadArguments;
            }
            if (LoadContent(runtime, work.Content) is not { } content)
            {
                return ExitCodes.StartFailed;
            }
            if (!StoreStartProgress(options, content, store))
            {
                return ExitCodes.BadArguments;
            }
            if (tape is not null && !tape.Prepare(runtime, store, dataDir))
            {
                return ExitCodes.StartFailed;
            }
            var errors = new ErrorCounter();
            runtime.Log.AddSink(errors);
            // Opened before any scene can change the save, so the journal misses no change.
            using var journal = options.Autoplay ? ProgressJournal.Open(dataDir, store, SkinIds(content)) : null;
            using var platform = Configure(runtime, dataDir, options, tape is not null);
            if (tape?.PlatformInWindow ?? !options.Headless)
            {
                platform.ShowInWindow();
                // The scripted player watches an ad to its end but never presses its close button.
                platform.Ads.ClosesByItself |= options.Autoplay && tape is null;
            }
            var code = options.Headless ? RunHeadless(runtime, options, errors, tape, script) : RunWindow(runtime, options, errors, tape, timings, script);
            if (timings is not null)
            {
                Console.Error.WriteLine(timings.Line());
            }
            return tape?.Finish(runtime, code) ?? code;
        }
    }

    /// <summary>The level and upgrade step asked for on the command line; false, after one line, for one the content lacks.</summary>
    private static bool StoreStartProgress(LaunchOptions options, GameContent content, KeyValueStore store)
    {
        if (options.Level is int level)
        {
            if (level > content.Levels.Count)
            {
                Console.Error.WriteLine($"Game.App: there is no level {level} (levels 1 to {content.Levels.Count})");
                return false;
            }
            store.SetInt(USER_DATA.CurrentLevel, level);
        }
        if (options.PlayerLevel is int step)
        {
            // One past the last row is the top of the track: every step bought.
            if (step > content.Upgrades.Count + 1)
            {
                Console.Error.WriteLine($"Game.App: there is no upgrade step {step} (steps 1 to {content.Upgrades.Count + 1})");
                return false;
            }
            new UserData().StorePlayerLevel(content.Upgrades, step);
        }
        return true;
    }

    /// <summary>Null, after one line on standard error, when the save folder is in use or cannot be used.</summary>
    private static KeyValueStore? OpenStore(string dataDir, DebugLog log, bool lookOnly = false)
    {
        try
        {
            return lookOnly ? KeyValueStore.OpenToLook(dataDir, log) : KeyValueStore.Open(dataDir, log);
        }
        catch (StoreLockedException e)
        {
            Console.Error.WriteLine($"Game.App: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the save folder {dataDir} cannot be used: {e.Message}");
        }
        return null;
    }

    /// <summary>Broken content stops the start here instead of in the middle of a match: null after one line on standard error.</summary>
    private static GameContent? LoadContent(GameRuntime runtime, Func<GameContent> load)
    {
        try
        {
            var content = load();
            // The match set-up takes this copy instead of reading the files again.
            GameContent.HandOver(runtime, content);
            return content;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Game.App: the game content cannot be used: {e.Message}");
            return null;
        }
    }

    private static List<int> SkinIds(GameContent content) => content.Skins.ConvertAll(skin => skin.id);

    /// <summary>Prints what the save holds of progress and settings as one JSON line (the journal's form).</summary>
    private static int PrintSave(string dataDir)
    {
        using var runtime = new GameRuntime();
        runtime.Log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        if (LoadContent(runtime, () => GameContent.Load(GameContent.FolderIn(runtime.App.InstallPath))) is not { } content || OpenStore(dataDir, runtime.Log, lookOnly: true) is not { } store)
        {
            return ExitCodes.StartFailed;
        }
        using (store)
        {
            runtime.Store = store;
            Console.WriteLine(ProgressSnapshot.Read(SkinIds(content)).ToJson());
        }
        return ExitCodes.Ok;
    }

    private static int WriteHtmlReport(string dataDir, string page)
    {
        try
        {
            File.WriteAllText(page, HtmlEventReport.Build(Path.Combine(dataDir, EventStore.FileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Game.App: the report cannot be written to {page}: {e.Message}");
            return ExitCodes.StartFailed;
        }
        Console.WriteLine($"event report written to {Path.GetFullPath(page)}");
        return ExitCodes.Ok;
    }

    private static PlatformServices Configure(GameRuntime runtime, string dataDir, LaunchOptions options, bool taped)
    {
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName), runtime.Log);
        settings.ApplyTo(runtime);
        runtime.App.PersistentDataPath = dataDir;
        runtime.App.TemporaryCachePath = Path.Combine(Path.GetTempPath(), ProductFolder);
        runtime.App.UrlOpener = options.Headless ? null : new SystemUrlOpener();
        runtime.App.ForceOffline |= options.Offline;
        var platform = PlatformServices.Install(runtime, PlatformOptionsOf(options));
        // Background work then lands on the same frame in every run: a headless run has no window to keep alive.
        platform.Queue.WaitsForBackgroundWork = options.Headless || taped;
        GameBootstrap.Install(runtime);
        runtime.Scenes.Load(options.Scene ?? GameBootstrap.FirstScene);
        return platform;
    }

    private static PlatformOptions PlatformOptionsOf(LaunchOptions options)
    {
        var defaults = new PlatformOptions();
        return defaults with
        {
            Ads = options.Ads ?? defaults.Ads,
            AdSeed = options.Seed,
            RemoteConfig = defaults.RemoteConfig with { Source = options.RemoteConfigSource ?? defaults.RemoteConfig.Source },
        };
    }

    private static int RunHeadless(GameRuntime runtime, LaunchOptions options, ErrorCounter errors, RunTape? tape, IReadOnlyList<InputStep> script)
    {
        var host = new HeadlessHost(runtime: runtime);
        if (tape is not null)
        {
            runtime.InputSource = tape.InputFor(runtime, host.Input);
        }
        if (tape?.Timeline is { } timeline)
        {
            tape.Watch(errors);
            host.Play(timeline);
            return ExitCodes.Ok;
        }
        if (script.Count > 0 && options.Frames is null)
        {
            return PlayScript(runtime, host, StartScript(host.Input, script));
        }
        if (script.Count > 0)
        {
            StartScript(host.Input, script);
        }
        if (options.Autoplay && options.Frames is null)
        {
            var scripted = StartScriptedPlayer(host.Input, errors, options);
            var code = options.Matches is int matches ? PlaySession(runtime, host, scripted, matches) : PlayOneMatch(runtime, host, scripted);
            WriteCoverage(scripted, options);
            return code;
        }
        if (options.Autoplay)
        {
            StartScriptedPlayer(host.Input, errors, options);
        }
        if (options.Frames is int frames)
        {
            host.RunFrames(frames);
        }
        else
        {
            while (!runtime.App.QuitRequested)
            {
                host.RunFrames(60);
            }
        }
        runtime.Log.Info($"headless run ended after {runtime.Time.FrameCount} frames");
        return ExitCodes.Ok;
    }

    /// <summary>The steps of <c>--input</c> (none without it); null, after one line on standard error, for a script that cannot be read.</summary>
    private static List<InputStep>? ReadScript(LaunchOptions options)
    {
        if (options.InputPath is not { } path)
        {
            return [];
        }
        try
        {
            using var text = new StreamReader(RegularFile.OpenRead(path, RegularFile.DocumentLimit));
            return InputScript.Parse(text.ReadToEnd());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Game.App: the input script {path} cannot be played: {e.Message}");
            return null;
        }
    }

    private static InputScriptPlayer StartScript(ScriptedInput input, IReadOnlyList<InputStep> script)
    {
        var player = new GameObject(nameof(InputScriptPlayer)).AddComponent<InputScriptPlayer>();
        player.Play(script, input);
        return player;
    }

    /// <summary>Headless input script: played to its end, then where it left the game on standard output.</summary>
    private static int PlayScript(GameRuntime runtime, HeadlessHost host, InputScriptPlayer player)
    {
        while (!player.Finished && !runtime.App.QuitRequested && runtime.Time.UnscaledElapsed < MatchTimeLimitSeconds)
        {
            host.RunFrames(1);
        }
        if (!player.Finished && !runtime.App.QuitRequested)
        {
            Console.Error.WriteLine($"Game.App: the input script did not end within {MatchTimeLimitSeconds / 60} minutes of game time ({player.Describe()})");
            return ExitCodes.StartFailed;
        }
        Console.WriteLine(InputScriptEnd.Of(runtime).ToJson());
        return ExitCodes.Ok;
    }

    /// <summary>Headless autoplay: one match at the stored level, then its summary line on standard output.</summary>
    private static int PlayOneMatch(GameRuntime runtime, HeadlessHost host, ScriptedPlayer player)
    {
        MatchSummary? summary = null;
        player.MatchEnded += s => summary ??= s;
        while (summary is null && !runtime.App.QuitRequested && runtime.Time.UnscaledElapsed < MatchTimeLimitSeconds)
        {
            host.RunFrames(1);
        }
        if (summary is null)
        {
            Console.Error.WriteLine($"Game.App: the scripted match did not end within {MatchTimeLimitSeconds / 60} minutes of game time");
            return ExitCodes.StartFailed;
        }
        Console.WriteLine(summary.ToJson());
        return ExitCodes.Ok;
    }

    /// <summary>Headless autoplay: matches in a row through the real popups and home, then the session's summary line.</summary>
    private static int PlaySession(GameRuntime runtime, HeadlessHost host, ScriptedPlayer player, int matches)
    {
        SessionSummary? summary = null;
        player.MatchesWanted = matches;
        player.SessionEnded += s => summary ??= s;
        // Each match gets its own time: one that runs too long stops the session, wherever it stands.
        var played = 0;
        var matchStarted = 0.0;
        while (summary is null && !runtime.App.QuitRequested)
        {
            host.RunFrames(1);
            if (player.MatchesPlayed != played)
            {
                played = player.MatchesPlayed;
                matchStarted = runtime.Time.UnscaledElapsed;
            }
            else if (runtime.Time.UnscaledElapsed - matchStarted > MatchTimeLimitSeconds)
            {
                Console.Error.WriteLine($"Game.App: match {played + 1} of the scripted session did not end within {MatchTimeLimitSeconds / 60} minutes of game time ({player.Describe()})");
                return ExitCodes.StartFailed;
            }
        }
        Console.WriteLine(summary?.ToJson());
        return ExitCodes.Ok;
    }

    private static ScriptedPlayer StartScriptedPlayer(ScriptedInput input, ErrorCounter errors, LaunchOptions options)
    {
        var player = new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>();
        player.Use(input, errors, options.Seed);
        player.MatchesWanted = options.Matches ?? 0;
        player.Persona = options.Persona;
        return player;
    }

    /// <summary>The buttons met and pressed, per screen, for <c>--coverage</c>; a file that cannot be written is reported, the run's result stands.</summary>
    private static void WriteCoverage(ScriptedPlayer player, LaunchOptions options)
    {
        if (options.CoveragePath is not { } path)
        {
            return;
        }
        try
        {
            File.WriteAllText(path, player.Coverage.Report());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the coverage could not be written to {path}: {e.Message}");
        }
    }

    private static int RunWindow(GameRuntime runtime, LaunchOptions options, ErrorCounter errors, RunTape? tape, RunTimings? timings, IReadOnlyList<InputStep> script)
    {
        IInputSource? input = null;
        if (script.Count > 0)
        {
            var scripted = new ScriptedInput();
            StartScript(scripted, script);
            input = scripted;
        }
        ScriptedPlayer? player = null;
        if (options.Autoplay)
        {
            var scripted = new ScriptedInput();
            player = StartScriptedPlayer(scripted, errors, options);
            input = scripted;
        }
        if (tape is not null)
        {
            input = tape.InputFor(runtime, input ?? new RaylibInputSource());
            tape.Watch(errors);
        }
        var defaults = new WindowOptions();
        // A recording's state covers the save, so a taped run leaves the window's place alone.
        var store = tape is null ? runtime.Store : null;
        var windowOptions = new WindowOptions
        {
            Width = options.WindowWidth ?? defaults.Width,
            Height = options.WindowHeight ?? defaults.Height,
            Placement = options.WindowWidth is null ? WindowPlacement.Parse(store?.GetString(GLOBAL_DATA.WindowPlacement, "")) : null,
            PlacementChanged = store is null ? null : p => store.SetString(GLOBAL_DATA.WindowPlacement, p.Format()),
            Antialiasing = options.Antialiasing,
            RenderScale = options.RenderScale,
            Input = input,
            Timeline = tape?.Timeline,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        };
        using var window = new WindowHost(runtime, windowOptions);
        if (timings is not null)
        {
            timings.CountsShownFrames = true;
            window.FrameShown += timings.FrameShown;
        }
        try
        {
            window.Run();
            if (player is not null)
            {
                WriteCoverage(player, options);
            }
            return ExitCodes.Ok;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Game.App: {e.Message} (try --headless, or xvfb-run on a machine without a display)");
            return ExitCodes.StartFailed;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Game.App: the screenshot could not be saved: {e.Message}");
            return ExitCodes.StartFailed;
        }
    }
}
