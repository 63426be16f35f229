using System.Globalization;
using Engine.Audio.Backend;
using Engine.Core;
using Engine.Rendering.Backend;
using Engine.UI;
using Engine.UI.Backend;
using Raylib_cs;

namespace Engine.Hosts.Window;

/// <summary>
/// Runs the game in a desktop window through raylib: real frame times, the window's devices as
/// input, the scene drawer and the UI over it, fullscreen on F11 or Alt+Enter, screenshots and pause on focus loss.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowOptions options;
    private readonly HostShortcuts shortcuts;
    private readonly FocusWatcher focus = new();
    private RaylibSceneDrawer? drawer;
    private UiAtlas? atlas;
    private DrawerChain? drawers;
    private RaylibAudioBackend? audio;
    private PlacementTracker? placement;
    private DirectoryInfo? libraryCaptures;
    private int appliedFrameRate;

    public WindowHost(GameRuntime runtime, WindowOptions? options = null)
    {
        Runtime = runtime;
        this.options = options ?? new WindowOptions();
        shortcuts = new HostShortcuts(this.options.Input ?? new RaylibInputSource(), this.options.ScreenshotKey);
    }

    public GameRuntime Runtime { get; }

    public bool IsOpen { get; private set; }

    /// <summary>Raised after each frame has been put on the screen.</summary>
    public event Action? FrameShown;

    /// <summary>Opens the window and hooks input and drawing into the runtime.</summary>
    /// <exception cref="WindowUnavailableException">There is no display to open a window on.</exception>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        // Held until the window is up, so the display cannot reset in between.
        using var probe = DisplayProbe.Open();
        if (probe.Problem is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }
        // raylib's start-up chatter is noise; its warnings and errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var antialiasing = options.Antialiasing ?? probe.RendersOnGpu();
        Raylib.SetConfigFlags(antialiasing ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        // Made while the display sets the window up.
        var assets = DrawerAssets.Start(StartPlacement.Width, StartPlacement.Height);
        InitWindowInCaptureFolder();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("could not open a window (the display refused, or has no OpenGL 3.3)");
        }
        IsOpen = true;
        RestorePlacement();
        // Escape is the game's back key, not a quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        ReadRefreshRate();
        ApplyFrameRate();
        atlas = assets.Upload(Runtime.Log);
        drawer = new RaylibSceneDrawer(Runtime.Log, atlas);
        drawer.RenderScale = options.RenderScale;
        drawers = new DrawerChain(drawer, new RaylibUiDrawer(atlas), drawer.OverUi);
        Runtime.Drawer = drawers;
        audio = RaylibAudioBackend.Open(Runtime);
        Runtime.InputSource = shortcuts;
    }

    /// <summary>Runs frames until the window is closed, the game quits or the timed screenshot is saved.</summary>
    /// <exception cref="IOException">The timed screenshot could not be written.</exception>
    public void Run()
    {
        Open();
        var finished = false;
        while (!finished && !Raylib.WindowShouldClose() && !Runtime.App.QuitRequested && TryBeginFrame(out var frameTime))
        {
            ApplyFrameRate();
            if (!Runtime.Scenes.HasActivated)
            {
                RunUnshown(frameTime);
                continue;
            }
            Raylib.BeginDrawing();
            Runtime.RunFrame(frameTime);
            if (shortcuts.ScreenshotRequested)
            {
                SaveScreenshot(Path.Combine(Runtime.App.PersistentDataPath, TimestampedName()));
            }
            finished = TimedScreenshotTaken();
            Raylib.EndDrawing();
            FrameShown?.Invoke();
            if (shortcuts.ScreenshotRequested)
            {
                EmptyLibraryCaptures();
            }
            if (shortcuts.FullscreenRequested)
            {
                Raylib.ToggleBorderlessWindowed();
                ReadRefreshRate();
            }
            WatchPlacement();
        }
    }

    /// <summary>
    /// A frame before the first scene is built has nothing to show: it runs, but nothing is drawn
    /// or put on the screen, so the first frame the player sees is that scene's (the loading cover).
    /// </summary>
    private void RunUnshown(float frameTime)
    {
        var shown = Runtime.Drawer;
        Runtime.Drawer = null;
        try
        {
            Runtime.RunFrame(frameTime);
        }
        finally
        {
            Runtime.Drawer = shown;
        }
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        if (Runtime.Drawer == drawers)
        {
            Runtime.Drawer = null;
        }
        if (Runtime.InputSource == shortcuts)
        {
            Runtime.InputSource = null;
        }
        if (placement is { HasPendingChange: true })
        {
            options.PlacementChanged?.Invoke(placement.Current);
        }
        drawer?.Dispose();
        atlas?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
        DeleteLibraryCaptures();
    }

    private WindowPlacement StartPlacement => options.Placement ?? new WindowPlacement(0, 0, options.Width, options.Height, false);

    // raylib's own F12 capture (and Ctrl+F12 recording) is compiled into its library and cannot be
    // switched off; it writes into the working directory of the moment the window opened. Opening
    // the window from a private temporary folder, emptied after each press and deleted at close,
    // leaves the player with our one screenshot per press.
    private void InitWindowInCaptureFolder()
    {
        var workingDirectory = Directory.GetCurrentDirectory();
        libraryCaptures = Directory.CreateTempSubdirectory("window-captures-");
        Directory.SetCurrentDirectory(libraryCaptures.FullName);
        try
        {
            Raylib.InitWindow(StartPlacement.Width, StartPlacement.Height, Runtime.App.ProductName);
        }
        finally
        {
            Directory.SetCurrentDirectory(workingDirectory);
        }
    }

    private void EmptyLibraryCaptures()
    {
        foreach (var file in libraryCaptures?.EnumerateFiles() ?? [])
        {
            TryDelete(file.Delete);
        }
    }

    private void DeleteLibraryCaptures()
    {
        if (libraryCaptures is { } folder)
        {
            TryDelete(() => folder.Delete(recursive: true));
        }
    }

    private void TryDelete(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"window: cannot remove a leftover capture file: {e.Message}");
        }
    }

    /// <summary>Puts the window back where it was, on a screen that is there now, and full screen if it was.</summary>
    private void RestorePlacement()
    {
        var windowed = Raylib.GetWindowPosition();
        var start = new WindowPlacement((int)windowed.X, (int)windowed.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        if (options.Placement is { } saved)
        {
            start = saved.FitInto(Screens());
            Raylib.SetWindowSize(start.Width, start.Height);
            Raylib.SetWindowPosition(start.X, start.Y);
            if (start.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
        placement = new PlacementTracker(start);
    }

    private static ScreenArea[] Screens()
    {
        var screens = new ScreenArea[Math.Max(0, Raylib.GetMonitorCount())];
        for (var i = 0; i < screens.Length; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            screens[i] = new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return screens;
    }

    private void WatchPlacement()
    {
        if (placement is null || options.PlacementChanged is null)
        {
            return;
        }
        var corner = Raylib.GetWindowPosition();
        if (placement.Update((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)))
        {
            options.PlacementChanged(placement.Current);
        }
    }

    private void ApplyFrameRate()
    {
        var target = Runtime.App.TargetFrameRate > 0 ? Runtime.App.TargetFrameRate : options.DefaultFrameRate;
        if (target != appliedFrameRate)
        {
            appliedFrameRate = target;
            Raylib.SetTargetFPS(target);
        }
    }

    private void ReadRefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (rate > 0)
        {
            Runtime.App.RefreshRate = rate;
        }
    }

    private bool TryBeginFrame(out float frameTime)
    {
        if (options.Timeline is { } timeline)
        {
            return timeline.TryBeginFrame(Runtime, out frameTime);
        }
        WatchFocus();
        frameTime = Raylib.GetFrameTime();
        return true;
    }

    private void WatchFocus()
    {
        if (!options.PauseOnFocusLoss)
        {
            return;
        }
        var paused = focus.Update(Raylib.IsWindowFocused());
        if (paused.HasValue)
        {
            Runtime.SetApplicationPaused(paused.Value);
        }
    }

    private bool TimedScreenshotTaken()
    {
        if (options.ScreenshotPath is null || Raylib.GetTime() < options.ScreenshotAfterSeconds)
        {
            return false;
        }
        var path = Path.GetFullPath(options.ScreenshotPath);
        if (!SaveScreenshot(path))
        {
            throw new IOException($"cannot write {path}");
        }
        return true;
    }

    private bool SaveScreenshot(string path)
    {
        var saved = ScreenCapture.Save(path);
        if (saved)
        {
            Runtime.Log.Info($"screenshot saved to {path}");
        }
        else
        {
            Runtime.Log.Error($"could not save a screenshot to {path}");
        }
        return saved;
    }

    private string TimestampedName() =>
        string.Create(CultureInfo.InvariantCulture, $"screenshot-{Runtime.Clock.Now:yyyyMMdd-HHmmss-fff}.png");
}
