using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>The store's statements, prepared once and reused so a read or a write costs little.</summary>
internal sealed class StoreStatements : IDisposable
{
    private readonly SqliteCommand read;
    private readonly SqliteCommand write;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand all;
    private readonly SqliteCommand writes;

    public StoreStatements(SqliteConnection connection)
    {
        read = Prepare(connection, "SELECT value FROM entries WHERE key = $key");
        write = Prepare(connection, "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", takesValue: true);
        delete = Prepare(connection, "DELETE FROM entries WHERE key = $key");
        all = connection.CreateCommand();
        all.CommandText = "SELECT key, value FROM entries ORDER BY key";
        writes = connection.CreateCommand();
        writes.CommandText = $"SELECT value FROM meta WHERE key = '{StoreSchema.WritesKey}'";
    }

    /// <summary>How many commits the save has seen; null for a save that does not count them yet.</summary>
    public long? ReadWrites() => writes.ExecuteScalar() as long?;

    /// <returns>A long, a string, or null when the key is absent.</returns>
    public object? Read(string key)
    {
        read.Parameters[0].Value = key;
        return read.ExecuteScalar();
    }

    public void Write(string key, object value)
    {
        write.Parameters[0].Value = key;
        write.Parameters[1].Value = value;
        write.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    /// <summary>Every entry, ordered by key.</summary>
    public List<StoreEntry> ReadAll()
    {
        var entries = new List<StoreEntry>();
        using var reader = all.ExecuteReader();
        while (reader.Read())
        {
            entries.Add(new StoreEntry(reader.GetString(0), reader.GetValue(1)));
        }
        return entries;
    }

    public void Dispose()
    {
        all.Dispose();
        writes.Dispose();
        read.Dispose();
        write.Dispose();
        delete.Dispose();
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, bool takesValue = false)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add(new SqliteParameter("$key", SqliteType.Text));
        if (takesValue)
        {
            // No declared type: each write binds its value as what it is, an integer or text.
            command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        }
        command.Prepare();
        return command;
    }
}
