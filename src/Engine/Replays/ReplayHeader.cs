using Engine.Storage;

namespace Engine.Replays;

/// <summary>
/// What a replay needs before its first frame: the seed, the content it was recorded with, the
/// clock's start, the launch settings, and the save and data files as the recorded run found them.
/// </summary>
public sealed record ReplayHeader
{
    public ulong Seed { get; init; }

    /// <summary>A stamp of the content files; a replay of other content cannot play the same.</summary>
    public string ContentVersion { get; init; } = "";

    /// <summary>The engine clock at the first frame; from there it runs with the game's real time.</summary>
    public DateTime StartTime { get; init; }

    /// <summary>How the recorded run was launched, in the launcher's own words.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The save at the first frame.</summary>
    public IReadOnlyList<StoreEntry> Store { get; init; } = [];

    /// <summary>Files of the data folder the run reads (by name in that folder) with their bytes.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; init; } = new Dictionary<string, byte[]>();
}
