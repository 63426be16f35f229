using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The last good copy of the save, taken with SQLite's backup API. A copy replaces the old
/// backup only after it passes the same check as the save itself.
/// </summary>
internal sealed class SaveBackup(string path, DebugLog log)
{
    private string TempPath => path + ".tmp";

    public void Take(SqliteConnection live)
    {
        try
        {
            SaveFiles.DeleteLeftover(TempPath);
            CopyInto(live, TempPath);
            KeepIfHealthy();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"could not back up the save to {path}, keeping the previous backup: {e.Message}");
            SaveFiles.DeleteLeftover(TempPath);
        }
    }

    /// <returns>What was done, for the single log line of a recovery.</returns>
    public string RestoreTo(string target)
    {
        if (!File.Exists(path))
        {
            return "started a new save: there is no backup";
        }
        var damage = SaveFileCheck.FindDamage(path);
        if (damage is not null)
        {
            return $"started a new save: the backup {path} is damaged too ({damage})";
        }
        try
        {
            File.Copy(path, target + ".tmp", overwrite: true);
            File.Move(target + ".tmp", target);
            return $"restored the last good backup {path}";
        }
        catch (IOException e)
        {
            SaveFiles.DeleteLeftover(target + ".tmp");
            return $"started a new save: the backup {path} could not be restored ({e.Message})";
        }
    }

    private static void CopyInto(SqliteConnection live, string target)
    {
        using var copy = SaveFiles.Open(target, SqliteOpenMode.ReadWriteCreate);
        live.BackupDatabase(copy);
        // A rollback-journal file needs no -wal or -shm beside it to be checked or copied.
        SaveFiles.Execute(copy, "PRAGMA journal_mode = DELETE");
    }

    private void KeepIfHealthy()
    {
        var damage = SaveFileCheck.FindDamage(TempPath);
        if (damage is null)
        {
            File.Move(TempPath, path, overwrite: true);
            return;
        }
        File.Delete(TempPath);
        log.Error($"the new backup of the save came out damaged ({damage}); keeping the previous backup {path}");
    }
}
