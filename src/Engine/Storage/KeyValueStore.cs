using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The save: integers and strings under text keys in an SQLite file in the data folder. Every
/// write is committed before it returns, so a killed game loses nothing that was set; changes that
/// belong together (coins paid and the thing bought) go in one commit through
/// <see cref="WriteTogether"/>. A damaged file is moved aside and the newest good backup restored.
/// A change that cannot be written now (a full disk, a read-only file) is kept in memory, read
/// back as set, and written with the next change that gets through; <see cref="Notice"/> tells
/// the player meanwhile. Nothing is thrown. Use it from one thread.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "save.db";
    public const string BackupFileName = "save.db.bak";

    private const string WarmUpKey = "warm-up";

    private readonly DebugLog log;
    private readonly FolderLock folderLock;
    private readonly SaveBackups backups;
    private readonly SaveNotice recovered;
    private readonly bool retryOnDisk;
    private SqliteConnection connection;
    private StoreStatements statements;
    private StoreTransaction transaction;

    // What was read or written so far, absent keys as null: a read through SQLite allocates, and
    // the game reads its settings on every hit and sound. Dropped whenever changes are rolled back.
    private readonly Dictionary<string, object?> known = new(StringComparer.Ordinal);

    // Changes of the open transaction, and changes that could not be written yet (null deletes).
    private readonly Dictionary<string, object?> changing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> unwritten = new(StringComparer.Ordinal);
    private bool onDisk;
    private bool abandoned;
    private bool disposed;

    private KeyValueStore(string folder, DebugLog log, FolderLock folderLock, bool lookOnly)
    {
        this.log = log;
        this.folderLock = folderLock;
        FilePath = Path.Combine(folder, FileName);
        backups = new SaveBackups(Path.Combine(folder, BackupFileName), log);
        var cannotLock = folderLock.CannotLock;
        var opened = new SaveOpening(FilePath, backups, log, lookOnly)
            .Open(cannotLock is null ? null : $"the folder {folder} cannot be written ({cannotLock.Message})", cannotLock is null ? SaveNotice.None : StoreFailure.NoticeFor(cannotLock));
        (connection, onDisk, retryOnDisk) = (opened.Connection, opened.OnDisk, opened.RetryOnDisk);
        recovered = opened.Notice is SaveNotice.RestoredBackup or SaveNotice.StartedOver or SaveNotice.IgnoredStaleChanges ? opened.Notice : SaveNotice.None;
        Notice = opened.Notice;
        statements = new StoreStatements(connection);
        transaction = new StoreTransaction(connection);
        if (onDisk)
        {
            WarmUp();
        }
    }

    /// <summary>
    /// Raised just before changes are committed, inside their transaction, so reads see the values
    /// about to be stored; a watcher can note them before they become durable.
    /// </summary>
    public event Action? Committing;

    /// <summary>Raised once changes are committed.</summary>
    public event Action? Committed;

    public string FilePath { get; }

    /// <summary>What to tell the player about the save now: a recovery at the start, or that progress is not being kept.</summary>
    public SaveNotice Notice { get; private set; }

    /// <summary>Every change so far is in save.db.</summary>
    public bool Kept => onDisk && unwritten.Count == 0;

    /// <exception cref="StoreLockedException">Another store, in this process or another, has the folder.</exception>
    public static KeyValueStore Open(string dataFolder, DebugLog log)
    {
        var folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        return OpenLocked(folder, log, FolderLock.Acquire(folder), lookOnly: false);
    }

    /// <summary>
    /// The save as the game would start on it, for a report: nothing in the folder is created,
    /// moved or written, and every change made through this store stays in memory.
    /// </summary>
    /// <exception cref="StoreLockedException">A running game has the folder.</exception>
    public static KeyValueStore OpenToLook(string dataFolder, DebugLog log)
    {
        var folder = Path.GetFullPath(dataFolder);
        return OpenLocked(folder, log, FolderLock.AcquireExisting(folder), lookOnly: true);
    }

    public int GetInt(string key, int defaultValue) =>
        Read(key) is long value && value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public string GetString(string key, string defaultValue) => Read(key) as string ?? defaultValue;

    public bool HasKey(string key) => Read(key) is not null;

    public void SetInt(string key, int value) => Change(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, value);
    }

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>Every entry (a long or a string), ordered by key, with the changes not written yet.</summary>
    public IReadOnlyList<StoreEntry> ReadAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        List<StoreEntry> entries;
        try
        {
            entries = statements.ReadAll();
        }
        catch (SqliteException e)
        {
            log.Error($"could not read the entries of {FilePath}: {e.Message}");
            entries = [];
        }
        if (unwritten.Count == 0)
        {
            return entries;
        }
        var merged = entries.Where(entry => !unwritten.ContainsKey(entry.Key)).ToList();
        merged.AddRange(unwritten.Where(change => change.Value is not null).Select(change => new StoreEntry(change.Key, change.Value!)));
        merged.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return merged;
    }

    /// <summary>Writes a copied entry back: a long as an integer, anything else as its text.</summary>
    public void Set(StoreEntry entry) => Change(entry.Key, entry.Value is long ? entry.Value : entry.Value.ToString() ?? "");

    /// <summary>
    /// Runs <paramref name="changes"/> and commits every write it makes as one: a game killed
    /// half-way, a failed write or an exception thrown out of it keeps none of them on disk (a
    /// failed write keeps them all for the next try). Reads inside see the writes made so far; a
    /// call inside another joins the outer one.
    /// </summary>
    public void WriteTogether(Action changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(changes);
        Enter();
        try
        {
            changes();
        }
        catch
        {
            Abandon();
            throw;
        }
        Leave();
    }

    /// <summary>
    /// Adds a checked copy of the save as it is now to the backups, if it changed since the newest;
    /// a session that cannot keep its progress first tries to open the save again.
    /// </summary>
    public void Backup()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (transaction.Open)
        {
            return;
        }
        if (!onDisk && retryOnDisk)
        {
            TryOnDiskAgain();
        }
        else if (unwritten.Count > 0)
        {
            WriteUnwritten();
        }
        if (Kept && ReadWrites() is long writes)
        {
            backups.Take(connection, writes);
        }
    }

    /// <summary>A clean exit: what could not be written gets a last try, then a backup is taken.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        Backup();
        disposed = true;
        if (unwritten.Count > 0)
        {
            log.Info($"{unwritten.Count} changes could not be written to {FilePath} this session");
        }
        Unbind();
        folderLock.Dispose();
    }

    /// <summary>Lets tests make SQLite refuse writes the way a full disk or a read-only file does.</summary>
    internal void ExecuteForTest(string sql) => SaveFiles.Execute(connection, sql);

    private static KeyValueStore OpenLocked(string folder, DebugLog log, FolderLock folderLock, bool lookOnly)
    {
        try
        {
            return new KeyValueStore(folder, log, folderLock, lookOnly);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    // The first write of a process is slow (JIT, WAL lock and pages); pay for it here, not in play.
    // It is committed, so a disk that is full already says so before the first real change.
    private void WarmUp()
    {
        try
        {
            SaveFiles.Execute(connection, "BEGIN IMMEDIATE");
            try
            {
                StoreSchema.EnsureIdentity(connection);
                statements.Write(WarmUpKey, 0);
                statements.Read(WarmUpKey);
                statements.Delete(WarmUpKey);
                SaveFiles.Execute(connection, "COMMIT");
            }
            catch
            {
                transaction.RollBack();
                throw;
            }
        }
        catch (SqliteException e)
        {
            NotWritten(e);
        }
    }

    private long? ReadWrites()
    {
        try
        {
            return statements.ReadWrites();
        }
        catch (SqliteException e)
        {
            log.Error($"could not read the commit count of {FilePath}, no backup taken: {e.Message}");
            return null;
        }
    }

    private void TryOnDiskAgain()
    {
        SqliteConnection reopened;
        try
        {
            reopened = SaveOpening.OpenExisting(FilePath);
        }
        catch (SqliteException)
        {
            return;
        }
        Unbind();
        connection = reopened;
        statements = new StoreStatements(connection);
        transaction = new StoreTransaction(connection);
        onDisk = true;
        known.Clear();
        WarmUp();
        WriteUnwritten();
    }

    private void Unbind()
    {
        statements.Dispose();
        transaction.Dispose();
        connection.Dispose();
    }

    private object? Read(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        // The pending sets are nearly always empty: skip hashing the key for them on every read.
        object? value = null;
        if ((changing.Count > 0 && changing.TryGetValue(key, out value)) ||
            (unwritten.Count > 0 && unwritten.TryGetValue(key, out value)) ||
            known.TryGetValue(key, out value))
        {
            return value;
        }
        try
        {
            value = statements.Read(key);
        }
        catch (SqliteException e)
        {
            log.Error($"could not read '{key}' from {FilePath}: {e.Message}");
            return null;
        }
        known[key] = value;
        return value;
    }

    /// <param name="value">The new value, or null to delete the key.</param>
    private void Change(string key, object? value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        Enter();
        // SQLite hands integers back as longs.
        var stored = value is int number ? (long)number : value;
        changing[key] = stored;
        Write(key, stored);
        Leave();
    }

    private void Write(string key, object? value)
    {
        if (transaction.Failed)
        {
            return;
        }
        try
        {
            if (value is null)
            {
                statements.Delete(key);
            }
            else
            {
                statements.Write(key, value);
            }
            known[key] = value;
        }
        catch (SqliteException e)
        {
            transaction.MarkFailed();
            NotWritten(e);
        }
    }

    /// <summary>Enters the transaction; the outermost also writes what earlier changes could not.</summary>
    private void Enter()
    {
        bool outermost;
        try
        {
            outermost = transaction.Enter();
        }
        catch (SqliteException e)
        {
            NotWritten(e);
            return;
        }
        if (outermost)
        {
            foreach (var (key, value) in unwritten)
            {
                Write(key, value);
            }
        }
    }

    private void Leave()
    {
        if (!transaction.Leave())
        {
            return;
        }
        if (abandoned)
        {
            abandoned = false;
            changing.Clear();
            RollBack();
            return;
        }
        if (changing.Count == 0 && unwritten.Count == 0)
        {
            // Nothing was changed: no commit, so the commit count says how often the save really changed.
            transaction.RollBack();
            return;
        }
        if (!transaction.Failed)
        {
            try
            {
                Notify(Committing);
                transaction.Commit();
                Written();
                Committed?.Invoke();
                return;
            }
            catch (SqliteException e)
            {
                NotWritten(e);
            }
        }
        foreach (var (key, value) in changing)
        {
            unwritten[key] = value;
        }
        changing.Clear();
        RollBack();
    }

    private void WriteUnwritten()
    {
        if (unwritten.Count > 0)
        {
            Enter();
            Leave();
        }
    }

    /// <summary>A change thrown out by its caller is dropped; what could not be written before stays for the next try.</summary>
    private void Abandon()
    {
        abandoned = true;
        transaction.MarkFailed();
        Leave();
    }

    /// <summary>A watcher that throws before the commit stops it: the changes are dropped, never left open.</summary>
    private void Notify(Action? watchers)
    {
        try
        {
            watchers?.Invoke();
        }
        catch
        {
            changing.Clear();
            RollBack();
            throw;
        }
    }

    private void Written()
    {
        changing.Clear();
        if (unwritten.Count > 0 || Notice >= SaveNotice.NotKeptDiskFull)
        {
            log.Info($"the save {FilePath} can be written again; {unwritten.Count} changes kept late");
            unwritten.Clear();
            Notice = recovered;
        }
    }

    /// <summary>One line when progress stops being kept; the notice says so until a write gets through.</summary>
    private void NotWritten(Exception e)
    {
        if (Notice >= SaveNotice.NotKeptDiskFull)
        {
            return;
        }
        Notice = StoreFailure.NoticeFor(e);
        var where = onDisk ? "" : " (a read-only copy in memory)";
        log.Error($"could not save changes to {FilePath}{where}; progress will not be kept this session until it can be written again, {StoreFailure.Describe(Notice)}: {e.Message}");
    }

    private void RollBack()
    {
        transaction.RollBack();
        known.Clear();
    }
}
