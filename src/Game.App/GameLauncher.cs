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

    private const double MatchTimeLimitSeconds = 10 * 60;

    public static int Run(LaunchOptions options)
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
        if (options.Report is not null)
        {
            Console.Write(options.Report == "events" ? EventReport.Build(Path.Combine(dataDir, EventStore.FileName)) : NotificationFile.List(dataDir));
            return ExitCodes.Ok;
        }

        using var runtime = new GameRuntime(options.Seed);
        var timings = options.Timings ? RunTimings.Start(runtime) : null;
        using var logFile = new RotatingFileLogSink(Path.Combine(dataDir, LogFileName));
        runtime.Log.AddSink(logFile);
        runtime.Log.AddSink(new NoticeFilterSink(new ConsoleLogSink(LogLevel.Warning)));
        runtime.Log.Info($"starting; data folder {dataDir}");

        // Reading the content needs nothing of the save: it runs while the store opens.
        var content = Task.Run(() => GameContent.Load(GameContent.FolderIn(runtime.App.InstallPath)));
        KeyValueStore store;
        try
        {
            store = KeyValueStore.Open(dataDir, runtime.Log);
        }
        catch (StoreLockedException e)
        {
            Console.Error.WriteLine($"Game.App: {e.Message}");
            return ExitCodes.StartFailed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the save folder {dataDir} cannot be used: {e.Message}");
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
            if (ContentError(runtime, content, out var levelCount) is { } contentError)
            {
                Console.Error.WriteLine($"Game.App: {contentError}");
                return ExitCodes.StartFailed;
            }
            if (options.Level is int level)
            {
                if (level > levelCount)
                {
                    Console.Error.WriteLine($"Game.App: there is no level {level} (levels 1 to {levelCount})");
                    return ExitCodes.BadArguments;
                }
                store.SetInt(USER_DATA.CurrentLevel, level);
            }
            var errors = new ErrorCounter();
            runtime.Log.AddSink(errors);
            using var platform = Configure(runtime, dataDir, options);
            var exitCode = options.Headless ? RunHeadless(runtime, options, errors) : RunWindow(runtime, platform, options, errors, timings);
            if (timings is not null)
            {
                Console.Error.WriteLine(timings.Line());
            }
            return exitCode;
        }
    }

    /// <summary>Broken content stops the start here instead of in the middle of a match.</summary>
    private static string? ContentError(GameRuntime runtime, Task<GameContent> reading, out int levelCount)
    {
        levelCount = 0;
        try
        {
            var content = reading.GetAwaiter().GetResult();
            GameContent.HandOver(runtime, content);
            levelCount = content.Levels.Count;
            return null;
        }
        catch (ContentException e)
        {
            return $"the game content cannot be used: {e.Message}";
        }
    }

    private static PlatformServices Configure(GameRuntime runtime, string dataDir, LaunchOptions options)
    {
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName), runtime.Log);
        settings.ApplyTo(runtime.App);
        runtime.App.PersistentDataPath = dataDir;
        runtime.App.TemporaryCachePath = Path.Combine(Path.GetTempPath(), ProductFolder);
        runtime.App.UrlOpener = options.Headless ? null : new SystemUrlOpener();
        runtime.App.ForceOffline |= options.Offline;
        var platform = PlatformServices.Install(runtime, PlatformOptionsOf(options));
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

    private static int RunHeadless(GameRuntime runtime, LaunchOptions options, ErrorCounter errors)
    {
        var host = new HeadlessHost(runtime: runtime);
        if (options.Autoplay && options.Frames is null)
        {
            return options.Matches is int matches ? PlaySession(runtime, host, errors, matches) : PlayOneMatch(runtime, host, errors);
        }
        if (options.Autoplay)
        {
            StartScriptedPlayer(host.Input, errors, options.Matches);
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

    /// <summary>Headless autoplay: one match at the stored level, then its summary line on standard output.</summary>
    private static int PlayOneMatch(GameRuntime runtime, HeadlessHost host, ErrorCounter errors)
    {
        MatchSummary? summary = null;
        StartScriptedPlayer(host.Input, errors).MatchEnded += s => summary ??= s;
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
    private static int PlaySession(GameRuntime runtime, HeadlessHost host, ErrorCounter errors, int matches)
    {
        SessionSummary? summary = null;
        var player = StartScriptedPlayer(host.Input, errors, matches);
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

    private static ScriptedPlayer StartScriptedPlayer(ScriptedInput input, ErrorCounter errors, int? matches = null)
    {
        var player = new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>();
        player.Use(input, errors);
        player.MatchesWanted = matches ?? 0;
        return player;
    }

    private static int RunWindow(GameRuntime runtime, PlatformServices platform, LaunchOptions options, ErrorCounter errors, RunTimings? timings)
    {
        platform.ShowInWindow();
        ScriptedInput? scripted = null;
        if (options.Autoplay)
        {
            scripted = new ScriptedInput();
            StartScriptedPlayer(scripted, errors, options.Matches);
        }
        var windowOptions = new WindowOptions
        {
            Input = scripted,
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
