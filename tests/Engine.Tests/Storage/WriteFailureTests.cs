using Engine.Diagnostics;

namespace Engine.Tests.Storage;

public sealed class WriteFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The tests run as root, for whom chmod and read-only mounts do not stop a write. Instead
    // SQLite itself refuses: query_only fails writes with the same SQLITE_READONLY a read-only
    // file or folder gives, and capping the page count fails them with SQLITE_FULL like a full disk.
    [Theory]
    [InlineData("PRAGMA query_only = ON", "readonly")]
    [InlineData("PRAGMA max_page_count = 1", "full")]
    public void A_refused_write_keeps_the_old_value_and_is_logged(string refuseWrites, string reason)
    {
        using (var store = folder.OpenStore())
        {
            store.SetString("name", "Ada");
            store.ExecuteForTest(refuseWrites);

            store.SetString("name", new string('x', 100_000));

            Assert.Equal("Ada", store.GetString("name", ""));
            Assert.Equal(1, folder.Log.ErrorCount);
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "'name'"));
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, reason));
        }

        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => new FileInfo(f).Length == 0);
        using var reopened = folder.OpenStore();
        Assert.Equal("Ada", reopened.GetString("name", ""));
    }

    [Fact]
    public void A_save_that_cannot_be_created_lets_the_session_go_on_unsaved()
    {
        // A folder where the save file should be: SQLite cannot create the file, as on a read-only folder.
        Directory.CreateDirectory(folder.SavePath);

        using (var store = folder.OpenStore())
        {
            store.SetInt("coins", 3);
            store.Backup();

            Assert.Equal(3, store.GetInt("coins", 0));
            Assert.Equal(1, folder.Log.ErrorCount);
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "will not be kept"));
        }

        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => new FileInfo(f).Length == 0);
    }
}
