using Engine.App;
using Engine.Hosts;
using Engine.Hosts.Window;
using Engine.Input;
using Engine.Storage;
using Platform.Core;
using Platform.Notifications;
using Platform.RemoteConfig;

/// <summary>
/// One run of the game as the executable starts it: the log, the save, the content, the services
/// and the first scene, then the script or scripted player that drives it. The executable picks
/// the host and feeds it; everything the game needs for the run goes through here.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string ProductFolder = "BrawlArena";
    public const string LogFileName = "game.log";
    public const string FirstScene = GameBootstrap.FirstScene;

    public const string EventsReport = "events";
    public const string NotificationsReport = "notifications";

    /// <summary>The report that prints the save's progress.</summary>
    public const string SaveReport = "save";

    /// <summary>The event report as a web page with charts.</summary>
    public const string HtmlReport = "html";

    public static readonly string DefaultPersona = Persona.Default.Name();

    /// <summary>Data files the game reads at start, kept in a replay under these names.</summary>
    public static readonly IReadOnlyList<string> DataFiles = [RemoteConfigOptions.DefaultFileName, NotificationFile.FileName];

    private readonly SessionOptions options;
    private readonly string dataDir;
    private readonly SessionDrivers drivers;
    private readonly StartupWork work;
    private RotatingFileLogSink? logFile;
    private KeyValueStore? store;
    private GameContent? content;
    private ProgressJournal? journal;
    private PlatformServices? platform;
    private LoadingPanel? loading;

    /// <summary>Reads the input script, makes the runtime and starts reading the content on worker threads.</summary>
    /// <exception cref="SessionException">The input script cannot be read.</exception>
    /// <param name="dataDir">The data folder, already resolved (see <see cref="DataFolder"/>).</param>
    public GameSession(SessionOptions options, string dataDir)
    {
        this.options = options;
        this.dataDir = dataDir;
        var script = ReadScript(options.InputPath);
        Runtime = new GameRuntime(options.Seed);
        drivers = new SessionDrivers(Runtime, options, script);
        work = StartupWork.Begin(Runtime.App.InstallPath, options.Scene ?? FirstScene);
    }

    public GameRuntime Runtime { get; }

    /// <summary>"default, idle, …": the ways the scripted player can play.</summary>
    public static IReadOnlyList<string> Personas { get; } = [.. PersonaNames.All.Select(p => p.Name())];

    /// <exception cref="SessionException">The folder cannot be used.</exception>
    public static string DataFolder(string? asked)
    {
        try
        {
            return Engine.App.DataFolder.Resolve(asked, ProductFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SessionException($"the data folder cannot be used: {e.Message}");
        }
    }

    /// <summary>The text of a report of the data folder: events, notifications, save or html.</summary>
    /// <exception cref="SessionException">The report cannot be made.</exception>
    public static string Report(string dataDir, string report, string? htmlPath) => SessionReports.Make(dataDir, report, htmlPath);

    /// <summary>A stamp of the authored content a replay must have been recorded with.</summary>
    /// <exception cref="IOException">A content file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">A content file cannot be read.</exception>
    public static string ContentStamp(string installPath) => ContentVersion.Of(installPath);

    /// <summary>The log, the save, the scene asked for, the content and the progress asked for; nothing has played yet.</summary>
    /// <exception cref="SessionException">One of them cannot be used.</exception>
    public void Open()
    {
        logFile = new RotatingFileLogSink(Path.Combine(dataDir, LogFileName));
        Runtime.Log.AddSink(logFile);
        Runtime.Log.AddSink(new NoticeFilterSink(new ConsoleLogSink(LogLevel.Warning)));
        Runtime.Log.Info($"starting; data folder {dataDir}");
        store = OpenStore(dataDir, Runtime.Log);
        Runtime.Store = store;
        if (options.Scene is { } scene && !GameBootstrap.HasScene(scene))
        {
            throw new SessionException($"there is no scene \"{scene}\" (scenes: {string.Join(", ", GameBootstrap.SceneNames)})", badInput: true);
        }
        content = LoadContent(Runtime, work.Content);
        StoreStartProgress(content, store);
    }

    /// <summary>Every saved value, as a recording keeps it.</summary>
    public IReadOnlyList<StoreEntry> SavedValues() => Save.ReadAll();

    /// <summary>Puts recorded values into the save before anything reads it.</summary>
    public void Restore(IEnumerable<StoreEntry> values)
    {
        foreach (var entry in values)
        {
            Save.Set(entry);
        }
    }

    /// <summary>The data files a replay restores, the remote document read from where this run reads it.</summary>
    public Dictionary<string, byte[]> ReadDataFiles(string? remoteSource)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        AddIfPresent(files, RemoteConfigOptions.DefaultFileName, Path.Combine(dataDir, remoteSource ?? RemoteConfigOptions.DefaultFileName));
        AddIfPresent(files, NotificationFile.FileName, Path.Combine(dataDir, NotificationFile.FileName));
        return files;
    }

    /// <summary>The services and the first scene: the game starts with the next frame.</summary>
    /// <param name="inWindow">The services behave as in the window (ads wait for their close button, the banner and toasts show).</param>
    /// <param name="taped">The run is recorded or replayed: its frames must come out the same every time.</param>
    public void Start(PlatformOptions platformOptions, bool inWindow, bool taped)
    {
        Runtime.Log.AddSink(drivers.Errors);
        // Opened before any scene can change the save, so the journal misses no change.
        journal = options.Autoplay ? ProgressJournal.Open(dataDir, Save, SkinIds(content!)) : null;
        platform = StartServices(platformOptions, taped);
        if (inWindow)
        {
            platform.ShowInWindow();
            // The scripted player watches an ad to its end but never presses its close button.
            platform.Ads.ClosesByItself |= options.Autoplay && !taped;
        }
    }

    /// <summary>Plays headless as asked: the input script, the scripted player, a number of frames or until the game quits.</summary>
    public SessionEnd PlayHeadless(HeadlessHost host) => drivers.PlayHeadless(host);

    /// <summary>The window's input when a script or the scripted player drives it; null reads the devices.</summary>
    public IInputSource? WindowInput() => drivers.WindowInput();

    public WindowPlacement? SavedWindowPlacement() => WindowPlacement.Parse(Save.GetString(GLOBAL_DATA.WindowPlacement, ""));

    public void KeepWindowPlacement(WindowPlacement placement) => Save.SetString(GLOBAL_DATA.WindowPlacement, placement.Format());

    /// <summary>The buttons met and pressed, per screen, for the coverage file; the line to report when it cannot be written.</summary>
    public string? WriteCoverage() => drivers.WriteCoverage();

    /// <summary>A run no scripted player drives (a replay) reports its matches as the player would have.</summary>
    /// <param name="wholeSession">Report the session of matches; otherwise the first match.</param>
    public void Watch(bool wholeSession, Action<string> summary) => drivers.Watch(wholeSession, summary);

    /// <summary>The home screen is up and takes input (its loading cover is down).</summary>
    public bool HomeTakesInput()
    {
        if (Runtime.Scenes.ActiveScene.Name != SCENE_NAME.Home)
        {
            return false;
        }
        loading ??= Runtime.FindObjectOfType<LoadingPanel>();
        return loading?.canvas is not { } cover || !cover.GameObject.ActiveSelf;
    }

    /// <summary>The hash of the game's state a replay must reach.</summary>
    public ulong StateHash() => GameStateHash.Of(Runtime);

    /// <summary>A state hash as the state lines and messages print it.</summary>
    public static string HashText(ulong hash) => StableHash.Format(hash);

    public void Dispose()
    {
        platform?.Dispose();
        journal?.Dispose();
        store?.Dispose();
        logFile?.Dispose();
        Runtime.Dispose();
    }

    /// <exception cref="SessionException">The save folder is in use or cannot be used.</exception>
    internal static KeyValueStore OpenStore(string dataDir, DebugLog log, bool lookOnly = false)
    {
        try
        {
            return lookOnly ? KeyValueStore.OpenToLook(dataDir, log) : KeyValueStore.Open(dataDir, log);
        }
        catch (StoreLockedException e)
        {
            throw new SessionException(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SessionException($"the save folder {dataDir} cannot be used: {e.Message}");
        }
    }

    /// <summary>Broken content stops the start here instead of in the middle of a match.</summary>
    /// <exception cref="SessionException">The content cannot be used.</exception>
    internal static GameContent LoadContent(GameRuntime runtime, Func<GameContent> load)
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
            throw new SessionException($"the game content cannot be used: {e.Message}");
        }
    }

    internal static List<int> SkinIds(GameContent content) => content.Skins.ConvertAll(skin => skin.id);

    private KeyValueStore Save => store ?? throw new InvalidOperationException("the session is not open");

    /// <exception cref="SessionException">The content has no such level or upgrade step.</exception>
    private void StoreStartProgress(GameContent content, KeyValueStore save)
    {
        if (options.Level is int level)
        {
            if (level > content.Levels.Count)
            {
                throw new SessionException($"there is no level {level} (levels 1 to {content.Levels.Count})", badInput: true);
            }
            save.SetInt(USER_DATA.CurrentLevel, level);
        }
        if (options.PlayerLevel is int step)
        {
            // One past the last row is the top of the track: every step bought.
            if (step > content.Upgrades.Count + 1)
            {
                throw new SessionException($"there is no upgrade step {step} (steps 1 to {content.Upgrades.Count + 1})", badInput: true);
            }
            new UserData().StorePlayerLevel(content.Upgrades, step);
        }
    }

    /// <exception cref="SessionException">The script cannot be read.</exception>
    private static List<InputStep> ReadScript(string? path)
    {
        if (path is null)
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
            throw new SessionException($"the input script {path} cannot be played: {e.Message}", badInput: true);
        }
    }

    private static void AddIfPresent(Dictionary<string, byte[]> files, string name, string path)
    {
        if (File.Exists(path))
        {
            files[name] = RegularFile.ReadAllBytes(path, RegularFile.DocumentLimit);
        }
    }

    private PlatformServices StartServices(PlatformOptions platformOptions, bool taped)
    {
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName), Runtime.Log);
        settings.ApplyTo(Runtime);
        Runtime.App.PersistentDataPath = dataDir;
        Runtime.App.TemporaryCachePath = Path.Combine(Path.GetTempPath(), ProductFolder);
        Runtime.App.UrlOpener = options.Headless ? null : new SystemUrlOpener();
        Runtime.App.ForceOffline |= options.Offline;
        var services = PlatformServices.Install(Runtime, platformOptions);
        // Background work then lands on the same frame in every run: a headless run has no window to keep alive.
        services.Queue.WaitsForBackgroundWork = options.Headless || taped;
        GameBootstrap.Install(Runtime, options.Scene);
        Runtime.Scenes.Load(options.Scene ?? FirstScene);
        return services;
    }
}
