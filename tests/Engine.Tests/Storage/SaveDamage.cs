/*
 * Damages a closed save in place, or swaps it for an unrelated SQLite database, so tests can open
 * what is left. Most kinds of damage come down to an offset or a length, handed to one of two
 * private helpers that edit the existing file.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Ways a save file gets damaged on a player's disk, applied to a closed save.</summary>
internal static class SaveDamage
{
    private const int PageSize = 4096;

    public static void GarbageHeader(string path) =>
        Overwrite(path, 0, Enumerable.Range(0, 100).Select(i => (byte)(i * 37 + 11)).ToArray());

    public static void ZeroedMiddlePage(string path)
    {
        var pages = new FileInfo(path).Length / PageSize;
        // Integer division lands on a page start: 5 pages give index 2, offset 8192. A one-page
        // file has its header page zeroed.
        Overwrite(path, pages / 2 * PageSize, new byte[PageSize]);
    }

    public static void HalfLength(string path) => Resize(path, new FileInfo(path).Length / 2);

    public static void ZeroBytes(string path) => Resize(path, 0);

    /// <summary>A healthy SQLite file that some other program wrote.</summary>
    public static void ForeignDatabase(string path)
    {
        File.Delete(path);
        // With pooling on, the disposed connection could stay open in the pool and keep hold of
        // the file.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);";
        command.ExecuteNonQuery();
    }

    private static void Overwrite(string path, long offset, byte[] bytes)
    {
        // FileMode.Open keeps the bytes outside the written range; Create would empty the file
        // first.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = offset;
        file.Write(bytes);
    }

    private static void Resize(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.SetLength(length);
    }
}
