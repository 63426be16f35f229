using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Tables of the save file and the marker row that tells our saves from any other SQLite file.</summary>
internal static class StoreSchema
{
    public const string MarkerKey = "marker";
    public const string MarkerValue = "arena-save";
    public const string VersionKey = "schema";
    public const int Version = 1;

    // The value column has no declared type, so SQLite keeps integers as integers and text as text.
    private const string CreateSql = """
        CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
        INSERT OR REPLACE INTO meta (key, value) VALUES ($markerKey, $marker), ($versionKey, $version);
        """;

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

    public static bool HasMarker(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'meta'";
        if ((long)command.ExecuteScalar()! == 0)
        {
            return false;
        }
        command.CommandText = "SELECT value FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", MarkerKey);
        return command.ExecuteScalar() is MarkerValue;
    }
}
