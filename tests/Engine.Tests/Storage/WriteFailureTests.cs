/*
 * Makes SQLite refuse writes, or blocks the save's path with a folder, and checks that the session
 * plays on from memory. The store must show a notice, log one error and, once writes get through
 * again, save everything that was held back. OnDisk reads the save separately from the open store,
 * which tells what is kept from what is only in memory.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class WriteFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no two cases
    /// share a folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The tests run as root, for whom chmod and read-only mounts do not stop a write. Instead
    // SQLite itself refuses: query_only fails writes with the same SQLITE_READONLY a read-only
    // file or folder gives, and capping the page count fails them with SQLITE_FULL like a full disk.
    [Theory]
    [InlineData("PRAGMA query_only = ON", "PRAGMA query_only = OFF", SaveNotice.NotKeptReadOnly)]
    [InlineData("PRAGMA max_page_count = 1", "PRAGMA max_page_count = 100000", SaveNotice.NotKeptDiskFull)]
    public void A_refused_write_plays_on_told_and_is_written_with_the_next_change_that_gets_through(string refuseWrites, string allowWrites, SaveNotice notice)
    {
        // Large enough to need new pages. SQLite does not lower max_page_count below the current
        // size, so the cap of 1 only stops the file from growing.
        var big = new string('x', 100_000);
        using (var store = folder.OpenStore())
        {
            store.SetString("name", "Ada");
            store.ExecuteForTest(refuseWrites);

            store.SetString("name", big);
            store.SetInt("coins", 3);

            Assert.Equal((big, notice, false), (store.GetString("name", ""), store.Notice, store.Kept));
            // Two writes were refused, name and coins, yet the error is logged once.
            Assert.Equal(1, folder.Log.ErrorCount);
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "progress will not be kept this session"));
            Assert.Equal("Ada", OnDisk("name"));

            store.ExecuteForTest(allowWrites);
            // Setting only level must also carry the held-back name and coins to disk, as the
            // reopened store shows below.
            store.SetInt("level", 2);

            Assert.Equal((SaveNotice.None, true), (store.Notice, store.Kept));
        }

        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => new FileInfo(f).Length == 0);
        using var reopened = folder.OpenStore();
        Assert.Equal((big, 3, 2), (reopened.GetString("name", ""), reopened.GetInt("coins", 0), reopened.GetInt("level", 0)));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_lets_the_session_go_on_unsaved_and_creates_nothing()
    {
        // A directory at the save's own path cannot be opened as a database file.
        Directory.CreateDirectory(folder.SavePath);

        using (var store = folder.OpenStore())
        {
            store.SetInt("coins", 3);
            store.Backup();

            Assert.Equal((3, SaveNotice.NotKeptUnreadable), (store.GetInt("coins", 0), store.Notice));
            Assert.Equal(1, folder.Log.ErrorCount);
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "progress will not be kept this session"));
        }

        // GetFiles leaves out directories, so the blocking folder is not listed and the lock file
        // is the one name expected.
        Assert.Equal([FolderLock.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>The value in save.db as a look from outside sees it.</summary>
    private string OnDisk(string key)
    {
        var copy = Directory.CreateTempSubdirectory("on-disk-").FullName;
        try
        {
            // The wildcard also takes side files whose names start with the save's name, such as a
            // SQLite journal, which the copy may need to read correctly.
            foreach (var file in Directory.GetFiles(folder.Path, KeyValueStore.FileName + "*"))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
            // Disposed on leaving the try block, before the finally block deletes the copy.
            using var look = KeyValueStore.OpenToLook(copy, new DebugLog());
            return look.GetString(key, "");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
