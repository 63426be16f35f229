using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// A read-only look at a save file that creates nothing beside it. The file alone is opened as
/// immutable, which ignores any -wal; to see the file with its -wal, both are copied to a
/// private temporary folder first, as opening them in place would apply the -wal to the save.
/// </summary>
internal sealed class SaveView : IDisposable
{
    private readonly string? copyFolder;

    private SaveView(SqliteConnection connection, string? copyFolder)
    {
        Connection = connection;
        this.copyFolder = copyFolder;
    }

    public SqliteConnection Connection { get; }

    /// <exception cref="SqliteException">The file cannot be opened as a database.</exception>
    /// <exception cref="IOException">The file or its -wal cannot be read or copied.</exception>
    public static SaveView Open(string path, bool withWal) =>
        withWal ? OpenCopy(path) : new SaveView(SaveFiles.OpenImmutable(path), null);

    public void Dispose()
    {
        Connection.Dispose();
        if (copyFolder is not null)
        {
            SaveFiles.DeleteFolder(copyFolder);
        }
    }

    private static SaveView OpenCopy(string path)
    {
        var folder = Directory.CreateTempSubdirectory("save-view-").FullName;
        try
        {
            var copy = Path.Combine(folder, Path.GetFileName(path));
            File.Copy(path, copy);
            File.Copy(path + SaveFiles.WalSuffix, copy + SaveFiles.WalSuffix);
            return new SaveView(SaveFiles.Open(copy, SqliteOpenMode.ReadWrite), folder);
        }
        catch
        {
            SaveFiles.DeleteFolder(folder);
            throw;
        }
    }
}
