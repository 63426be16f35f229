using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Checked copies of the save, newest first: save.db.bak, save.db.bak.1, save.db.bak.2. A copy
/// joins them only after it passes the same check as the save; the oldest then drops out. A save
/// that has not changed since the newest copy is not copied again, so the older ones stay.
/// </summary>
internal sealed class SaveBackups(string newestPath, DebugLog log)
{
    public const int Generations = 3;

    private long? lastCopiedWrites;
    private bool failureLogged;

    private string TempPath => newestPath + ".tmp";

    /// <summary>Every generation's path, newest first.</summary>
    public IEnumerable<string> Paths => Enumerable.Range(0, Generations).Select(PathOf);

    public void Take(SqliteConnection live, long writes)
    {
        lastCopiedWrites ??= NewestWrites();
        if (writes == lastCopiedWrites)
        {
            return;
        }
        try
        {
            SaveFiles.DeleteLeftover(TempPath);
            CopyInto(live, TempPath);
            if (KeepIfHealthy())
            {
                lastCopiedWrites = writes;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            SaveFiles.DeleteLeftover(TempPath);
            LogFailureOnce($"could not back up the save to {newestPath}, keeping the previous backups: {e.Message}");
        }
    }

    /// <summary>The newest generation that passes the check, and whether any could not be read now.</summary>
    public (string? Path, bool SomeUnreadable) NewestGood()
    {
        var someUnreadable = false;
        foreach (var path in Paths)
        {
            var inspection = SaveFileCheck.Inspect(path);
            if (inspection.Health == SaveHealth.Healthy)
            {
                return (path, someUnreadable);
            }
            someUnreadable |= inspection.Health == SaveHealth.Unreadable;
        }
        return (null, someUnreadable);
    }

    private string PathOf(int generation) => generation == 0 ? newestPath : $"{newestPath}.{generation}";

    private long NewestWrites()
    {
        var inspection = SaveFileCheck.Inspect(newestPath);
        return inspection.Health == SaveHealth.Healthy ? inspection.Identity.Writes : -1;
    }

    private static void CopyInto(SqliteConnection live, string target)
    {
        using var copy = SaveFiles.Open(target, SqliteOpenMode.ReadWriteCreate);
        live.BackupDatabase(copy);
        // A rollback-journal file needs no -wal or -shm beside it to be checked or copied.
        SaveFiles.Execute(copy, "PRAGMA journal_mode = DELETE");
    }

    private bool KeepIfHealthy()
    {
        var inspection = SaveFileCheck.Inspect(TempPath);
        if (inspection.Health != SaveHealth.Healthy)
        {
            File.Delete(TempPath);
            LogFailureOnce($"the new backup of the save came out unusable ({inspection.Problem}); keeping the previous backups");
            return false;
        }
        for (var generation = Generations - 1; generation >= 1; generation--)
        {
            if (File.Exists(PathOf(generation - 1)))
            {
                File.Move(PathOf(generation - 1), PathOf(generation), overwrite: true);
            }
        }
        File.Move(TempPath, newestPath);
        return true;
    }

    private void LogFailureOnce(string line)
    {
        if (!failureLogged)
        {
            failureLogged = true;
            log.Error(line);
        }
    }
}
