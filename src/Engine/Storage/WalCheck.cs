namespace Engine.Storage;

internal enum WalVerdict
{
    /// <summary>No -wal, or one whose changes follow on from the save file: SQLite applies it.</summary>
    Belongs,

    /// <summary>Another save's changes or an older moment of this one: set aside, never applied.</summary>
    Stale,

    /// <summary>Cannot be looked at now: left as it is, and the save is not written this session.</summary>
    Unreadable,
}

/// <summary>
/// Decides whether the -wal beside a save belongs to it. Every commit counts itself in the save
/// (see <see cref="StoreSchema"/>) and SQLite's checkpoints only ever move a -wal's pages into the
/// file, so a -wal that belongs reads as the same save id with at least as many commits as the
/// file alone. One that fails the checks while the file alone passes does not belong either.
/// </summary>
internal static class WalCheck
{
    /// <returns>With the verdict, the look at the save as it will be opened (with its -wal when it belongs), so it is not taken again.</returns>
    public static (WalVerdict Verdict, string Why, SaveInspection? Seen) Judge(string savePath)
    {
        if (!File.Exists(savePath + SaveFiles.WalSuffix))
        {
            return (WalVerdict.Belongs, "", null);
        }
        var alone = SaveFileCheck.Inspect(savePath);
        var merged = SaveFileCheck.Inspect(savePath, withWal: true);
        if (merged.Health == SaveHealth.Unreadable)
        {
            return (WalVerdict.Unreadable, merged.Problem, merged);
        }
        // A kill in the middle of a checkpoint can leave the file alone inconsistent; its -wal mends it.
        if (alone.Health != SaveHealth.Healthy || merged.Health == SaveHealth.Damaged)
        {
            return merged.Health == SaveHealth.Healthy || alone.Health != SaveHealth.Healthy
                ? (WalVerdict.Belongs, "", merged)
                : (WalVerdict.Stale, $"the save does not read with it: {merged.Problem}", alone);
        }
        var (file, wal) = (alone.Identity, merged.Identity);
        if (file.Id is null)
        {
            return (WalVerdict.Belongs, "", merged);
        }
        if (wal.Id != file.Id)
        {
            return (WalVerdict.Stale, "it holds another save's changes", alone);
        }
        return wal.Writes >= file.Writes
            ? (WalVerdict.Belongs, "", merged)
            : (WalVerdict.Stale, $"it holds an older moment of this save ({wal.Writes} commits, the save has {file.Writes})", alone);
    }
}
