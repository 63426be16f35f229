using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Tables of the save file, the marker row that tells our saves from any other SQLite file, and
/// the save's identity: a random id given at creation and a count of its commits, which tell a
/// -wal that belongs to this save from another save's or an older one.
/// </summary>
internal static class StoreSchema
{
    public const string MarkerKey = "marker";
    public const string MarkerValue = "arena-save";
    public const string VersionKey = "schema";
    public const int Version = 1;
    public const string IdKey = "save-id";
    public const string WritesKey = "writes";

    /// <summary>Counts a commit; runs inside the commit's transaction.</summary>
    public const string CountWriteSql = $"UPDATE meta SET value = value + 1 WHERE key = '{WritesKey}'";

    // The value column has no declared type, so SQLite keeps integers as integers and text as text.
    private const string CreateSql = """
        CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
        INSERT OR REPLACE INTO meta (key, value) VALUES ($markerKey, $marker), ($versionKey, $version);
        """;

    // Saves made before the identity existed get one the first time they are written.
    private const string IdentitySql = "INSERT OR IGNORE INTO meta (key, value) VALUES ($idKey, $id), ($writesKey, 0)";

    public static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = CreateSql;
        command.Parameters.AddWithValue("$markerKey", MarkerKey);
        command.Parameters.AddWithValue("$marker", MarkerValue);
        command.Parameters.AddWithValue("$versionKey", VersionKey);
        command.Parameters.AddWithValue("$version", Version);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Gives the save an id and a commit count if it has none; call inside a transaction.</summary>
    public static void EnsureIdentity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = IdentitySql;
        command.Parameters.AddWithValue("$idKey", IdKey);
        command.Parameters.AddWithValue("$id", Guid.NewGuid().ToString("N"));
        command.Parameters.AddWithValue("$writesKey", WritesKey);
        command.ExecuteNonQuery();
    }

    public static bool HasMarker(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'meta'";
        if ((long)command.ExecuteScalar()! == 0)
        {
            return false;
        }
        return ReadMeta(connection, MarkerKey) is MarkerValue;
    }

    public static SaveIdentity ReadIdentity(SqliteConnection connection) =>
        new(ReadMeta(connection, IdKey) as string, ReadMeta(connection, WritesKey) as long? ?? 0);

    private static object? ReadMeta(SqliteConnection connection, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }
}
