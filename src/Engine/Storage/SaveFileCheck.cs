using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Tells a healthy save file from a damaged, foreign or unreadable one before the game trusts it.</summary>
internal static class SaveFileCheck
{
    /// <param name="withWal">Look at the file as its -wal would leave it; otherwise at the file alone.</param>
    public static SaveInspection Inspect(string path, bool withWal = false)
    {
        if (Directory.Exists(path))
        {
            return SaveInspection.Unreadable("a folder stands in its place");
        }
        try
        {
            if (!File.Exists(path))
            {
                return SaveInspection.Missing;
            }
            // SQLite reads an empty file as an empty database; for us it is a save that lost everything.
            if (new FileInfo(path).Length == 0)
            {
                return SaveInspection.Damaged("the file is empty, 0 bytes");
            }
            using var view = SaveView.Open(path, withWal);
            return Inspect(view.Connection);
        }
        catch (SqliteException e) when (StoreFailure.IsDamage(e))
        {
            return SaveInspection.Damaged($"it cannot be read as a database: {e.Message.TrimEnd('.')}");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return SaveInspection.Unreadable(e.Message.TrimEnd('.'), StoreFailure.NoticeFor(e));
        }
    }

    private static SaveInspection Inspect(SqliteConnection connection)
    {
        var check = QuickCheck(connection);
        if (check != "ok")
        {
            return SaveInspection.Damaged($"the integrity check failed: {check?.ReplaceLineEndings(" ")}");
        }
        return StoreSchema.HasMarker(connection)
            ? SaveInspection.Healthy(StoreSchema.ReadIdentity(connection))
            : SaveInspection.Damaged("it is not a save file of this game, no save marker");
    }

    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() as string;
    }
}
