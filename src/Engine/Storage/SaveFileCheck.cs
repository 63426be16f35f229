using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Tells a healthy save file from a damaged or foreign one before the game trusts it.</summary>
internal static class SaveFileCheck
{
    /// <returns>Null for a healthy save, otherwise what is wrong with the file.</returns>
    public static string? FindDamage(string path)
    {
        // SQLite reads an empty file as an empty database; for us it is a save that lost everything.
        if (new FileInfo(path).Length == 0)
        {
            return "the file is empty, 0 bytes";
        }
        try
        {
            using var connection = SaveFiles.Open(path, SqliteOpenMode.ReadWrite);
            var check = QuickCheck(connection);
            if (check != "ok")
            {
                return $"the integrity check failed: {check?.ReplaceLineEndings(" ")}";
            }
            return StoreSchema.HasMarker(connection) ? null : "it is not a save file of this game, no save marker";
        }
        catch (SqliteException e)
        {
            return $"it cannot be read as a database: {e.Message.TrimEnd('.')}";
        }
    }

    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() as string;
    }
}
