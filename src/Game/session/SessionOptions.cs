/// <summary>What one run of the game was asked to do; the executable fills it from its command line.</summary>
public sealed record SessionOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>The scene to start in; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Stored as the current level before start-up; null keeps the saved one.</summary>
    public int? Level { get; init; }

    /// <summary>Stored as the player's upgrade step (with the attack and health of the steps before it); null keeps the saved one.</summary>
    public int? PlayerLevel { get; init; }

    /// <summary>No window: no link opener, and background work lands on a fixed frame.</summary>
    public bool Headless { get; init; }

    /// <summary>Headless: frames to run before ending; null runs until the game quits or the scripted play ends.</summary>
    public int? Frames { get; init; }

    /// <summary>The scripted player plays instead of the devices.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: matches to play in a row; null plays one (headless) or on without end.</summary>
    public int? Matches { get; init; }

    /// <summary>With <see cref="Autoplay"/>: one of <see cref="GameSession.Personas"/>.</summary>
    public string Persona { get; init; } = GameSession.DefaultPersona;

    /// <summary>With <see cref="Autoplay"/>: where the buttons met and pressed go at the end.</summary>
    public string? CoveragePath { get; init; }

    /// <summary>A script of timed input played instead of the devices.</summary>
    public string? InputPath { get; init; }

    public bool Offline { get; init; }
}
