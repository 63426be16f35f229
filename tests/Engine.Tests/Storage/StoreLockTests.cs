/*
 * Checks that one save folder can be open only once, whether the second attempt comes from another
 * process or from this one. The child process reports over its pipes, and those reads also put the
 * two processes in step. After each refusal the tests check that the holder, or the next to open
 * the folder, can work normally.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StoreLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_folder_held_by_another_process_is_refused_until_it_exits()
    {
        using (var holder = StoreWriterProcess.Start("hold", folder.Path))
        {
            // Waiting for this line makes sure the child holds the folder; without it OpenStore
            // could get there first.
            Assert.Equal("ready", await holder.ReadLineAsync());

            var refused = Assert.Throws<StoreLockedException>(folder.OpenStore);
            Assert.Contains("another copy of the game", refused.Message, StringComparison.Ordinal);
            Assert.Contains(folder.Path, refused.Message, StringComparison.Ordinal);

            // The child holds the folder until its input closes, then exits with code 0.
            holder.CloseInput();
            Assert.Equal(0, await holder.WaitForExitAsync());
        }

        using var store = folder.OpenStore();
        Assert.Equal(SaveNotice.None, store.Notice);
    }

    [Fact]
    public async Task Another_process_is_refused_while_this_one_holds_the_folder()
    {
        using var store = folder.OpenStore();
        using var other = StoreWriterProcess.Start("burst", folder.Path, "10");

        // Reading to the end returns only once the child has closed its error stream, so the whole
        // message is there.
        var errors = await other.ReadErrorsAsync();

        Assert.Equal(StoreWriterProcess.LockedExitCode, await other.WaitForExitAsync());
        Assert.Contains($"another copy of the game is already using the save folder {folder.Path}", errors, StringComparison.Ordinal);
        Assert.Null(await other.ReadLineAsync());
        Assert.False(store.HasKey("k1"));
    }

    [Fact]
    public void A_second_open_in_the_same_process_is_refused()
    {
        using var store = folder.OpenStore();

        var refused = Assert.Throws<StoreLockedException>(folder.OpenStore);

        Assert.Contains(folder.Path, refused.Message, StringComparison.Ordinal);
        // The refused open must leave the first store working.
        store.SetInt("still", 1);
        Assert.Equal(1, store.GetInt("still", 0));
    }
}
