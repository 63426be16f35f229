using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// The one SQLite file both the analytics and the attribution stand-ins append to. Each event
/// is its own commit in WAL mode with synchronous NORMAL: tens of microseconds on the main thread,
/// and nothing written is lost when the game is killed. A store that cannot be opened or written
/// drops events after one error line; the game never notices. A damaged file is moved aside like
/// the save and a new one started.
/// </summary>
public sealed class EventStore : IDisposable
{
    public const string FileName = "events.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY,
            session TEXT NOT NULL,
            time TEXT NOT NULL,
            service TEXT NOT NULL,
            name TEXT NOT NULL,
            params TEXT NOT NULL);
        """;

    private readonly DebugLog log;
    private SqliteConnection? connection;
    private SqliteCommand? insert;
    private bool movedAside;

    private EventStore(string path, string sessionId, DebugLog log)
    {
        FilePath = path;
        SessionId = sessionId;
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>Tells this run's events apart from earlier runs' in the same file.</summary>
    public string SessionId { get; }

    public bool IsOpen => insert is not null;

    public long Dropped { get; private set; }

    /// <summary>Opens or creates the store at a file path; never throws.</summary>
    public static EventStore Open(string path, string sessionId, DebugLog log)
    {
        var store = new EventStore(path, sessionId, log);
        store.Connect();
        return store;
    }

    public void Append(DateTime utcTime, string service, string name, string parametersJson)
    {
        if (insert is null)
        {
            Dropped++;
            return;
        }
        try
        {
            Bind(utcTime, service, name, parametersJson);
            insert.ExecuteNonQuery();
        }
        catch (SqliteException e) when (DatabaseDamage.IsDamage(e) && !movedAside)
        {
            Dropped++;
            Close();
            StartOver(e);
        }
        catch (SqliteException e)
        {
            Dropped++;
            Close();
            log.Error($"event store {FilePath} cannot be written, dropping events from now on: {e.Message}");
        }
    }

    public void Dispose() => Close();

    private void Connect()
    {
        try
        {
            Open();
        }
        catch (SqliteException e) when (DatabaseDamage.IsDamage(e) && !movedAside)
        {
            Close();
            StartOver(e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Close();
            log.Error($"event store {FilePath} cannot be opened, analytics events are dropped this session: {e.Message}");
        }
    }

    /// <summary>Once per session: the damaged file goes aside and a new one takes its place.</summary>
    private void StartOver(SqliteException damage)
    {
        movedAside = true;
        try
        {
            var aside = DatabaseDamage.MoveAside(FilePath);
            log.Error($"event store {FilePath} is damaged ({damage.Message}); moved it to {aside} and started a new one");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"event store {FilePath} is damaged ({damage.Message}) and cannot be moved aside ({e.Message}); analytics events are dropped this session");
            return;
        }
        Connect();
    }

    private void Open()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;" + Schema);
        insert = Prepare(connection);
        WarmUp();
    }

    private static SqliteCommand Prepare(SqliteConnection open)
    {
        var command = open.CreateCommand();
        command.CommandText = "INSERT INTO events (session, time, service, name, params) VALUES ($session, $time, $service, $name, $params)";
        foreach (var name in (ReadOnlySpan<string>)["$session", "$time", "$service", "$name", "$params"])
        {
            command.Parameters.Add(new SqliteParameter(name, SqliteType.Text));
        }
        command.Prepare();
        return command;
    }

    // The first insert of a process is slow (JIT, WAL pages); pay for it at start-up, not in play.
    private void WarmUp()
    {
        using var transaction = connection!.BeginTransaction();
        insert!.Transaction = transaction;
        Bind(DateTime.MinValue, "warm-up", "warm-up", "{}");
        insert.ExecuteNonQuery();
        transaction.Rollback();
        insert.Transaction = null;
    }

    private void Bind(DateTime utcTime, string service, string name, string parametersJson)
    {
        var p = insert!.Parameters;
        p[0].Value = SessionId;
        p[1].Value = utcTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        p[2].Value = service;
        p[3].Value = name;
        p[4].Value = parametersJson;
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Close()
    {
        insert?.Dispose();
        insert = null;
        connection?.Dispose();
        connection = null;
    }
}
