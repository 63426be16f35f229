using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A -wal beside the save: applied when it carries the save's own latest changes, set aside when it does not.</summary>
public sealed class CompanionFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder other = new();

    public void Dispose()
    {
        folder.Dispose();
        other.Dispose();
    }

    public static TheoryData<string, int, SaveNotice> Wals => new()
    {
        // What a kill leaves: the changes since the last checkpoint, which must be kept.
        { "this save's latest", 4409, SaveNotice.None },
        { "this save's older moment", 4409, SaveNotice.IgnoredStaleChanges },
        { "another save's", 585, SaveNotice.IgnoredStaleChanges },
    };

    [Theory]
    [MemberData(nameof(Wals))]
    public void The_save_opens_as_it_was_and_a_wal_that_does_not_belong_is_set_aside_with_one_line(string wal, int coins, SaveNotice notice)
    {
        var put = SetUp(wal);
        File.Copy(put, folder.SavePath + "-wal", overwrite: true);

        using var store = folder.OpenStore();

        Assert.Equal((coins, notice), (store.GetInt("coins", 0), store.Notice));
        var setAside = Directory.GetFiles(folder.Path, "save.db-wal.stale-*").Length;
        Assert.Equal(notice == SaveNotice.None ? 0 : 1, setAside);
        Assert.Equal(setAside, folder.Sink.Count(LogLevel.Error, "does not belong to the save"));
    }

    [Fact]
    public void A_wal_that_cannot_be_read_leaves_every_file_as_it_is_and_plays_unsaved()
    {
        Write(folder, 585);
        Directory.CreateDirectory(folder.SavePath + "-wal");

        using (var store = folder.OpenStore())
        {
            store.SetInt("coins", 600);

            Assert.Equal((600, SaveNotice.NotKeptReadOnly), (store.GetInt("coins", 0), store.Notice));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
        Directory.Delete(folder.SavePath + "-wal");
        using var reopened = folder.OpenStore();
        Assert.Equal(585, reopened.GetInt("coins", 0));
    }

    /// <returns>The -wal file to put beside the save, which holds 4409 coins (or 585 for another save's).</returns>
    private string SetUp(string wal)
    {
        switch (wal)
        {
            case "this save's latest":
                Write(folder, 2247);
                return Snapshot(folder, 4409);
            case "this save's older moment":
                var older = Snapshot(folder, 2247);
                Write(folder, 4409);
                return older;
            default:
                Write(folder, 585);
                return Snapshot(other, 2149);
        }
    }

    private static void Write(TempFolder at, int coins)
    {
        using var store = at.OpenStore();
        store.SetInt("coins", coins);
    }

    /// <summary>Writes the coins and copies the -wal while the store is open, as a kill leaves it.</summary>
    private static string Snapshot(TempFolder at, int coins)
    {
        var copy = Path.Combine(at.Path, $"wal-at-{coins}");
        using var store = at.OpenStore();
        store.SetInt("coins", coins);
        File.Copy(at.SavePath + "-wal", copy);
        return copy;
    }
}
