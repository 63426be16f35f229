using Platform.Ads;

namespace GameApp;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }

    /// <summary>What the game itself is asked to do.</summary>
    public SessionOptions Session { get; init; } = new();

    public string? DataDir { get; init; }

    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = 2f;

    /// <summary>Edge antialiasing in the window; null: the window decides from the renderer.</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>Share of the window's size on each side the 3D scene is drawn at (0.5 to 1).</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Window size at start; null keeps the host's portrait default. Both are set together.</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>How the stand-in ad network behaves; null keeps its defaults.</summary>
    public AdBehaviour? Ads { get; init; }

    /// <summary>Where remote values come from; null keeps the default file in the data folder.</summary>
    public string? RemoteConfigSource { get; init; }

    /// <summary>Write the seed, the content version and every frame's input to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recorded file back instead of reading the devices or a script.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Print the run's start-up times and memory figures when it ends.</summary>
    public bool Timings { get; init; }

    /// <summary>"events", "notifications", "save" or "html": that report of the data folder instead of playing.</summary>
    public string? Report { get; init; }

    /// <summary>Where the html report goes; null puts it in the data folder.</summary>
    public string? HtmlReportPath { get; init; }
}
