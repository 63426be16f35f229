using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Finds what a store starts on: the save as it is; the newest good backup in place of a damaged
/// or missing save; a new save when there is neither. A save that cannot be read or written now
/// is left as it is and the session plays on a read-only copy in memory. A report looks only.
/// </summary>
internal sealed class SaveOpening(string savePath, SaveBackups backups, DebugLog log, bool lookOnly)
{
    private SaveNotice recovered;

    /// <param name="cannotLock">Why the folder could not be locked (it cannot be written), or null.</param>
    public OpenedSave Open(string? cannotLock, SaveNotice lockNotice)
    {
        var withWal = File.Exists(savePath) && File.Exists(savePath + SaveFiles.WalSuffix);
        SaveInspection? seen = null;
        if (withWal && !JudgeWal(out withWal, out seen))
        {
            return NotKept(InMemory(savePath, withWal: false), SaveNotice.NotKeptUnreadable, $"{savePath}{SaveFiles.WalSuffix} cannot be checked or set aside now");
        }
        var inspection = seen ?? SaveFileCheck.Inspect(savePath, withWal);
        switch (inspection.Health)
        {
            case SaveHealth.Healthy when lookOnly:
                return new OpenedSave(InMemory(savePath, withWal), false, SaveNotice.None);
            case SaveHealth.Healthy when cannotLock is not null:
                return NotKept(InMemory(savePath, withWal), lockNotice, cannotLock, retry: false);
            case SaveHealth.Healthy:
                return OnDisk(() => OpenExisting(savePath), () => InMemory(savePath, withWal), retry: true);
            case SaveHealth.Missing:
                return FromBackups("it is missing", damaged: false);
            case SaveHealth.Damaged:
                return Damaged(inspection.Problem);
            default:
                return NotKept(FromNewestBackupInMemory(), inspection.Notice, $"{savePath} cannot be read ({inspection.Problem})", retry: false);
        }
    }

    /// <summary>Opens save.db for writing in the store's own mode.</summary>
    /// <exception cref="SqliteException">It cannot be opened or written now.</exception>
    public static SqliteConnection OpenExisting(string path)
    {
        var file = SaveFiles.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            Configure(file);
            // Reading the schema now turns a -wal or page that cannot be read into this exception, not a later one.
            SaveFiles.Execute(file, "SELECT count(*) FROM meta");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    // Exclusive locking keeps the WAL index in our own memory, so a read takes no file locks and no
    // -shm is made; nothing else needs the save while the game runs.
    private static void Configure(SqliteConnection opened) =>
        SaveFiles.Execute(opened, "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

    // The schema goes in at once: a file left empty by a later failed write would read as damaged.
    private static SqliteConnection OpenNew(string path)
    {
        var created = SaveFiles.Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Configure(created);
            StoreSchema.Create(created);
            return created;
        }
        catch
        {
            created.Dispose();
            throw;
        }
    }

    /// <returns>False when the -wal cannot be checked now; <paramref name="applies"/> tells whether it stays beside the save.</returns>
    /// <param name="seen">The save as the verdict leaves it to be opened, when the check looked at it that way.</param>
    private bool JudgeWal(out bool applies, out SaveInspection? seen)
    {
        var (verdict, why, inspection) = WalCheck.Judge(savePath);
        seen = inspection;
        applies = verdict == WalVerdict.Belongs;
        if (verdict != WalVerdict.Stale || lookOnly)
        {
            return verdict != WalVerdict.Unreadable;
        }
        var wal = savePath + SaveFiles.WalSuffix;
        var aside = SaveFiles.AsideName(wal, "stale", DateTime.Now);
        try
        {
            File.Move(wal, aside);
            SaveFiles.DeleteLeftover(savePath + SaveFiles.SharedMemorySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{wal} does not belong to the save ({why}) and cannot be set aside ({e.Message}); progress will not be kept this session");
            return false;
        }
        log.Error($"{wal} does not belong to the save ({why}); set it aside as {aside} and kept the save as it was");
        recovered = SaveNotice.IgnoredStaleChanges;
        return true;
    }

    private OpenedSave Damaged(string problem)
    {
        if (lookOnly)
        {
            return new OpenedSave(FromNewestBackupInMemory(), false, SaveNotice.None);
        }
        string aside;
        try
        {
            aside = DatabaseDamage.MoveAside(savePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotKept(FromNewestBackupInMemory(), StoreFailure.NoticeFor(e), $"{savePath} is damaged ({problem}) and cannot be moved aside ({e.Message})", retry: false);
        }
        return FromBackups($"it is damaged ({problem}); moved it to {aside}", damaged: true);
    }

    private OpenedSave FromBackups(string cause, bool damaged)
    {
        var (good, someUnreadable) = backups.NewestGood();
        if (lookOnly)
        {
            return new OpenedSave(good is null ? Fresh() : InMemory(good, withWal: false), false, SaveNotice.None);
        }
        if (good is not null)
        {
            return Restore(good, cause);
        }
        if (someUnreadable)
        {
            // A new save would start pushing the backups out; they may read again later.
            return NotKept(Fresh(), SaveNotice.NotKeptUnreadable, $"{savePath}: {cause}, and its backups cannot be read now", retry: false);
        }
        if (damaged)
        {
            log.Error($"save file {savePath}: {cause} and started a new save: there is no good backup");
            recovered = SaveNotice.StartedOver;
        }
        return OnDisk(() => OpenNew(savePath), Fresh, retry: false, created: true);
    }

    private OpenedSave Restore(string backup, string cause)
    {
        try
        {
            File.Copy(backup, savePath + ".tmp", overwrite: true);
            File.Move(savePath + ".tmp", savePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFiles.DeleteLeftover(savePath + ".tmp");
            return NotKept(InMemory(backup, withWal: false), StoreFailure.NoticeFor(e), $"{savePath}: {cause}, and the backup {backup} cannot be put in its place ({e.Message})", retry: false);
        }
        log.Error($"save file {savePath}: {cause}; restored the newest good backup {backup}");
        recovered = SaveNotice.RestoredBackup;
        return OnDisk(() => OpenExisting(savePath), () => InMemory(savePath, withWal: false), retry: true);
    }

    private OpenedSave OnDisk(Func<SqliteConnection> open, Func<SqliteConnection> fallback, bool retry, bool created = false)
    {
        try
        {
            return new OpenedSave(open(), true, recovered);
        }
        catch (SqliteException e) when (!StoreFailure.IsDamage(e))
        {
            if (created)
            {
                SaveFiles.DeleteEmpty(savePath);
            }
            return NotKept(fallback(), StoreFailure.NoticeFor(e), $"{savePath} cannot be {(created ? "created" : "opened for writing")} ({e.Message})", retry);
        }
    }

    private OpenedSave NotKept(SqliteConnection copy, SaveNotice notice, string why, bool retry = false)
    {
        log.Error($"progress will not be kept this session, the files are left as they are: {why}");
        return new OpenedSave(copy, false, notice, retry);
    }

    private SqliteConnection FromNewestBackupInMemory() =>
        backups.NewestGood().Path is { } good ? InMemory(good, withWal: false) : Fresh();

    /// <summary>A read-only copy in memory of a healthy file; a fresh save when even that fails.</summary>
    private static SqliteConnection InMemory(string path, bool withWal)
    {
        var memory = SaveFiles.OpenMemory();
        try
        {
            using var view = SaveView.Open(path, withWal);
            view.Connection.BackupDatabase(memory);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            memory.Dispose();
            return Fresh();
        }
        SaveFiles.Execute(memory, "PRAGMA query_only = ON");
        return memory;
    }

    private static SqliteConnection Fresh()
    {
        var memory = SaveFiles.OpenMemory();
        StoreSchema.Create(memory);
        SaveFiles.Execute(memory, "PRAGMA query_only = ON");
        return memory;
    }
}
