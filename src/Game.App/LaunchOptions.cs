using Platform.Ads;

namespace GameApp;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }

    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    /// <summary>Headless: frames to run before exiting; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The scripted player plays instead of the devices.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: matches to play in a row; null plays one (headless) or on without end.</summary>
    public int? Matches { get; init; }

    /// <summary>With <see cref="Autoplay"/>: how the scripted player plays.</summary>
    public string Persona { get; init; } = GameSession.DefaultPersona;

    /// <summary>With <see cref="Autoplay"/>: write the buttons met and pressed, per screen, to this file at the end.</summary>
    public string? CoveragePath { get; init; }

    /// <summary>Play this script of timed input instead of reading the devices.</summary>
    public string? InputPath { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Stored as the current level before start-up; null keeps the saved one.</summary>
    public int? Level { get; init; }

    /// <summary>Stored as the player's upgrade step (with the attack and health of the steps before it); null keeps the saved one.</summary>
    public int? PlayerLevel { get; init; }

    /// <summary>The scene to start in; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = 2f;

    /// <summary>Window size at start; null keeps the host's portrait default. Both are set together.</summary>
    /// <summary>Edge antialiasing in the window; null: the window decides from the renderer.</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>Share of the window's size on each side the 3D scene is drawn at (0.5 to 1).</summary>
    public float RenderScale { get; init; } = 1f;

    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>How the stand-in ad network behaves; null keeps its defaults.</summary>
    public AdBehaviour? Ads { get; init; }

    /// <summary>Where remote values come from; null keeps the default file in the data folder.</summary>
    public string? RemoteConfigSource { get; init; }

    public bool Offline { get; init; }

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
