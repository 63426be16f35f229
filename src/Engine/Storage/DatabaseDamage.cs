using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>For the game's other SQLite files: tells damage from a file that cannot be used now, and moves a damaged one aside.</summary>
public static class DatabaseDamage
{
    /// <summary>The file opened and is not a database, or its pages fail SQLite's checks.</summary>
    public static bool IsDamage(SqliteException e) => StoreFailure.IsDamage(e);

    /// <summary>Moves the file and its journal files aside as FILE.damaged-TIME, kept for a bug report.</summary>
    /// <returns>Where it went.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    public static string MoveAside(string path)
    {
        var aside = SaveFiles.AsideName(path, "damaged", DateTime.Now);
        SaveFiles.MoveWithCompanions(path, aside);
        return aside;
    }
}
