using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Opening SQLite files and moving them together with the journal files SQLite keeps beside them.</summary>
internal static class SaveFiles
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Pooling is off so that disposing really closes the file: it can then be checked, moved or copied.</summary>
    public static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static void MoveWithCompanions(string path, string target)
    {
        File.Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }
    }

    /// <summary>Removes what a failed first write left: an empty file would read as a damaged save next time.</summary>
    public static void DeleteEmpty(string path)
    {
        foreach (var file in WithCompanions(path))
        {
            if (File.Exists(file) && new FileInfo(file).Length == 0)
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>Removes a half-written copy after a failure; if even that fails the next copy overwrites it.</summary>
    public static void DeleteLeftover(string path)
    {
        try
        {
            foreach (var file in WithCompanions(path))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done on a disk that refuses even a delete.
        }
    }

    private static IEnumerable<string> WithCompanions(string path) => Companions.Select(suffix => path + suffix).Prepend(path);
}
