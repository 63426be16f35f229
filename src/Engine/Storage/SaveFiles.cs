using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Opening SQLite files and moving them together with the journal files SQLite keeps beside them.</summary>
internal static class SaveFiles
{
    public const string WalSuffix = "-wal";
    public const string SharedMemorySuffix = "-shm";

    private static readonly string[] Companions = [WalSuffix, SharedMemorySuffix, "-journal"];

    /// <summary>Pooling is off so that disposing really closes the file: it can then be checked, moved or copied.</summary>
    public static SqliteConnection Open(string path, SqliteOpenMode mode) =>
        Open(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false });

    /// <summary>Reads the file alone: SQLite takes no locks, ignores any -wal and creates nothing beside it.</summary>
    public static SqliteConnection OpenImmutable(string path) =>
        Open(new SqliteConnectionStringBuilder { DataSource = new Uri(path).AbsoluteUri + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false });

    public static SqliteConnection OpenMemory() => Open(":memory:", SqliteOpenMode.Memory);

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

    /// <summary>A name beside <paramref name="path"/> for a file set aside now; two within one second get different names.</summary>
    public static string AsideName(string path, string why, DateTime now)
    {
        var name = $"{path}.{why}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = name;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = $"{name}-{n}";
        }
        return candidate;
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

    public static void DeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is the system's to clean.
        }
    }

    private static SqliteConnection Open(SqliteConnectionStringBuilder builder)
    {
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

    private static IEnumerable<string> WithCompanions(string path) => Companions.Select(suffix => path + suffix).Prepend(path);
}
