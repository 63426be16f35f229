using Engine.Input;
using Engine.Rendering.Backend;

namespace Engine.Hosts.Window;

/// <summary>How the window host opens and runs the game window.</summary>
public sealed class WindowOptions
{
    /// <summary>Window size in pixels at start; portrait like the reference canvas.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Where the window stood last time; restored inside the visible screens. Null opens it at <see cref="Width"/> × <see cref="Height"/>.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Told the window's placement when it has settled after a move, a resize or a full-screen switch, and at close.</summary>
    public Action<WindowPlacement>? PlacementChanged { get; init; }

    /// <summary>
    /// Four samples per pixel on polygon edges; null: on when a GPU draws, off where OpenGL runs in
    /// software, which pays for every sample on the CPU (about 2.5 times the work of a frame).
    /// </summary>
    public bool? Antialiasing { get; init; }

    /// <summary>Share of the window's pixels on each side the 3D pass is drawn at, 0.5 to 1; the labels and UI stay sharp.</summary>
    public float RenderScale { get; init; } = 1f;

    public const float MinRenderScale = RaylibSceneDrawer.MinRenderScale;

    /// <summary>Frame cap when the game leaves <c>TargetFrameRate</c> unset.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Tell the game it is paused while the window is in the background.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Saves a PNG of the window into the data folder.</summary>
    public Key ScreenshotKey { get; init; } = Key.F12;

    /// <summary>When set, the frame shown after <see cref="ScreenshotAfterSeconds"/> is saved here and the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Real seconds since the window opened.</summary>
    public float ScreenshotAfterSeconds { get; init; } = 2f;

    /// <summary>Where input comes from instead of the devices (a scripted player); null reads the devices.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Where frame times and the app's pause come from instead of the clock and the window's focus (a replay); the run ends with it.</summary>
    public IFrameTimeline? Timeline { get; init; }
}
