using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The save: integers and strings under text keys in an SQLite file in the data folder. Every
/// write is committed before it returns, so a killed game loses nothing that was set; changes that
/// belong together (coins paid and the thing bought) go in one commit through
/// <see cref="WriteTogether"/>. A damaged file is moved aside and the last good backup restored; a
/// failed write keeps the old value and is logged, never thrown. Use it from one thread.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "save.db";
    public const string BackupFileName = "save.db.bak";

    private const string WarmUpKey = "warm-up";

    private readonly DebugLog log;
    private readonly FolderLock folderLock;
    private readonly SaveBackup backup;
    private readonly SqliteConnection connection;
    private readonly StoreStatements statements;
    private readonly StoreTransaction transaction;

    // What was read or written so far, absent keys as null: a read through SQLite allocates, and
    // the game reads its settings on every hit and sound. Dropped whenever changes are rolled back.
    private readonly Dictionary<string, object?> known = new(StringComparer.Ordinal);
    private bool inMemory;
    private bool disposed;

    private KeyValueStore(string folder, DebugLog log, FolderLock folderLock)
    {
        this.log = log;
        this.folderLock = folderLock;
        FilePath = Path.Combine(folder, FileName);
        backup = new SaveBackup(Path.Combine(folder, BackupFileName), log);
        RecoveredFromDamage = RecoverIfDamaged();
        connection = Connect();
        statements = new StoreStatements(connection);
        transaction = new StoreTransaction(connection);
        WarmUp();
        Backup();
    }

    /// <summary>
    /// Raised just before changes are committed, inside their transaction, so reads see the values
    /// about to be stored; a watcher can note them before they become durable.
    /// </summary>
    public event Action? Committing;

    /// <summary>Raised once changes are committed.</summary>
    public event Action? Committed;

    public string FilePath { get; }

    /// <summary>This open found a damaged save and restored the backup or started over; tell the player once.</summary>
    public bool RecoveredFromDamage { get; }

    /// <exception cref="StoreLockedException">Another store, in this process or another, has the folder.</exception>
    public static KeyValueStore Open(string dataFolder, DebugLog log)
    {
        var folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        var folderLock = FolderLock.Acquire(folder);
        try
        {
            return new KeyValueStore(folder, log, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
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

    /// <summary>Every entry (a long or a string), ordered by key; empty when the save cannot be read.</summary>
    public IReadOnlyList<StoreEntry> ReadAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            return statements.ReadAll();
        }
        catch (SqliteException e)
        {
            log.Error($"could not read the entries of {FilePath}: {e.Message}");
            return [];
        }
    }

    /// <summary>Writes a copied entry back: a long as an integer, anything else as its text.</summary>
    public void Set(StoreEntry entry) => Change(entry.Key, entry.Value is long ? entry.Value : entry.Value.ToString() ?? "");

    /// <summary>
    /// Runs <paramref name="changes"/> and commits every write it makes as one: a game killed
    /// half-way, a failed write or an exception thrown out of it keeps none of them. Reads inside
    /// see the writes made so far; a call inside another joins the outer one.
    /// </summary>
    public void WriteTogether(Action changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(changes);
        if (!TryEnter())
        {
            return;
        }
        try
        {
            changes();
        }
        catch
        {
            transaction.MarkFailed();
            Leave();
            throw;
        }
        Leave();
    }

    /// <summary>Replaces save.db.bak with a checked copy of the save as it is now.</summary>
    public void Backup()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!inMemory)
        {
            backup.Take(connection);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        statements.Dispose();
        transaction.Dispose();
        connection.Dispose();
        folderLock.Dispose();
    }

    /// <summary>Lets tests make SQLite refuse writes the way a full disk or a read-only file does.</summary>
    internal void ExecuteForTest(string sql) => SaveFiles.Execute(connection, sql);

    private bool RecoverIfDamaged()
    {
        if (!File.Exists(FilePath))
        {
            return false;
        }
        var damage = SaveFileCheck.FindDamage(FilePath);
        if (damage is null)
        {
            return false;
        }
        log.Error(DamageRecovery.Recover(FilePath, damage, backup, DateTime.Now));
        return true;
    }

    private SqliteConnection Connect()
    {
        var isNew = !File.Exists(FilePath);
        try
        {
            return OpenFile(isNew);
        }
        catch (SqliteException e)
        {
            log.Error($"save file {FilePath} cannot be opened, progress will not be kept this session: {e.Message}");
            if (isNew)
            {
                SaveFiles.DeleteEmpty(FilePath);
            }
            inMemory = true;
            return OpenNew(":memory:");
        }
    }

    private SqliteConnection OpenFile(bool isNew)
    {
        if (isNew)
        {
            return OpenNew(FilePath);
        }
        var file = SaveFiles.Open(FilePath, SqliteOpenMode.ReadWrite);
        try
        {
            Configure(file);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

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

    // Exclusive locking keeps the WAL index in our own memory, so a read takes no file locks;
    // nothing else needs the save while the game runs.
    private static void Configure(SqliteConnection opened) =>
        SaveFiles.Execute(opened, "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

    // The first write of a process is slow (JIT, WAL lock and pages); pay for it here, not in play.
    private void WarmUp()
    {
        try
        {
            SaveFiles.Execute(connection, "BEGIN IMMEDIATE");
            try
            {
                statements.Write(WarmUpKey, 0);
                statements.Read(WarmUpKey);
            }
            finally
            {
                SaveFiles.Execute(connection, "ROLLBACK");
            }
        }
        catch (SqliteException e)
        {
            log.Error($"save file {FilePath} cannot be written, changes will not be kept: {e.Message}");
        }
    }

    private object? Read(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        if (known.TryGetValue(key, out var value))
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
        if (!TryEnter())
        {
            return;
        }
        Apply(key, value);
        Leave();
    }

    private void Apply(string key, object? value)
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
            // SQLite hands integers back as longs.
            known[key] = value is int number ? (long)number : value;
        }
        catch (SqliteException e)
        {
            transaction.MarkFailed();
            log.Error($"could not save '{key}' to {FilePath}, keeping the old value: {e.Message}");
        }
    }

    private bool TryEnter()
    {
        try
        {
            transaction.Enter();
            return true;
        }
        catch (SqliteException e)
        {
            log.Error($"could not start a change of {FilePath}, keeping the old values: {e.Message}");
            return false;
        }
    }

    private void Leave()
    {
        if (!transaction.Leave())
        {
            return;
        }
        if (transaction.Failed)
        {
            RollBack();
            return;
        }
        try
        {
            Notify(Committing);
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            log.Error($"could not commit changes to {FilePath}, keeping the old values: {e.Message}");
            RollBack();
            return;
        }
        Committed?.Invoke();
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
            RollBack();
            throw;
        }
    }

    private void RollBack()
    {
        transaction.RollBack();
        known.Clear();
    }
}
