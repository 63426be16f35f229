/*
 * Checks the key-value store over a real save in a temporary folder: typed reads and writes,
 * persistence, backups and the look-only opening. Most tests write through one store, dispose it
 * and open the folder again, because a value read from the same store may come from memory rather
 * than from disk. Disposing matters in another way too: a clean close takes a backup of a changed
 * save. The stores must therefore be closed before a test copies, damages or lists files, except
 * where it wants the -wal of an open one.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Fresh_store_returns_defaults()
    {
        using var store = folder.OpenStore();

        Assert.Equal(42, store.GetInt("coins", 42));
        Assert.Equal("none", store.GetString("name", "none"));
        Assert.False(store.HasKey("coins"));
        Assert.Equal(SaveNotice.None, store.Notice);
        Assert.Equal(folder.SavePath, store.FilePath);
        Assert.Equal(0, folder.Log.ErrorCount);
    }

    // Settings are read on every hit and sound, so a read of a key seen before must not go through SQLite.
    [Theory]
    [InlineData("written int")]
    [InlineData("written string")]
    [InlineData("stored before the store opened")]
    [InlineData("absent")]
    public void Reading_a_key_again_allocates_nothing_and_sees_the_last_write(string kind)
    {
        if (kind == "stored before the store opened")
        {
            // Closed at the end of this block, so the store under test has to fetch the key from
            // disk on its first read.
            using var earlier = folder.OpenStore();
            earlier.SetInt("k", 7);
        }
        using var store = folder.OpenStore();
        switch (kind)
        {
            case "written int": store.SetInt("k", 7); break;
            case "written string": store.SetString("s", "seven"); break;
        }
        // The first read may allocate while it fetches the keys, absent ones included; only the
        // repeats are measured.
        Read(store);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Read(store);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The key that was not written gives its default, so "written string" yields (-1,
        // "seven").
        Assert.Equal(kind == "absent" ? (-1, "none") : kind == "written string" ? (-1, "seven") : (7, "none"), Read(store));
        // A remembered value must not outlive a change: the write and the delete have to show in
        // the very next read.
        store.SetInt("k", 8);
        store.DeleteKey("s");
        Assert.Equal((8, "none"), Read(store));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_survive_close_and_reopen(int value)
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("k", value);
            // Checks the value before closing, so that a failure below points at what was stored
            // on disk.
            Assert.Equal(value, store.GetInt("k", 99));
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(value, reopened.GetInt("k", 99));
    }

    /// <summary>
    /// The key with SQL in it must be handled as plain data, both when written and when looked up.
    /// </summary>
    [Theory]
    [InlineData("coins", "Ada")]
    [InlineData("name", "")]
    [InlineData("玩家名", "你好，世界")]
    [InlineData("it's'; DROP TABLE entries; --", "value with 'quotes' and $key")]
    public void Strings_survive_close_and_reopen(string key, string value)
    {
        using (var store = folder.OpenStore())
        {
            store.SetString(key, value);
            Assert.Equal(value, store.GetString(key, "default"));
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(value, reopened.GetString(key, "default"));
        Assert.True(reopened.HasKey(key));
    }

    [Fact]
    public void Every_entry_reads_out_in_key_order_and_copies_into_another_store_with_its_kind()
    {
        using var other = new TempFolder();
        using var store = folder.OpenStore();
        store.SetString("b-name", "12");
        store.SetInt("a-level", -7);
        store.SetString("c-empty", "");
        store.SetInt("d-gone", 1);
        store.DeleteKey("d-gone");

        var entries = store.ReadAll();
        using var copy = other.OpenStore();
        foreach (var entry in entries)
        {
            copy.Set(entry);
        }

        // Written b, a, c, read a, b, c, without the deleted key. The number comes out as a long
        // and "12" stays text, so the kind survives the copy.
        Assert.Equal([new("a-level", -7L), new("b-name", "12"), new("c-empty", "")], entries);
        Assert.Equal(entries, copy.ReadAll());
        // Text is not parsed as a number: asking for an int gives the default 0, not 12.
        Assert.Equal(("12", 0), (copy.GetString("b-name", "?"), copy.GetInt("b-name", 0)));
    }

    [Fact]
    public void Overwriting_and_deleting_a_key_survive_reopen()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("level", 1);
            store.SetInt("level", 3);
            store.SetString("gone", "soon");
            store.DeleteKey("gone");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never-set");
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(3, reopened.GetInt("level", 0));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("default", reopened.GetString("gone", "default"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_to_that_keys_default_only()
    {
        using var store = folder.OpenStore();
        store.SetString("coins", "lots");
        store.SetInt("name", 7);
        store.SetInt("level", 4);

        Assert.Equal(-1, store.GetInt("coins", -1));
        Assert.Equal("nobody", store.GetString("name", "nobody"));
        Assert.Equal(4, store.GetInt("level", 0));
        // The failed read as an int leaves the stored text untouched.
        Assert.Equal("lots", store.GetString("coins", ""));
        Assert.Equal(0, folder.Log.ErrorCount);
    }

    // Generations newest first: the clean exit's copy, then each earlier one; an unchanged save adds none.
    [Fact]
    public void Each_backup_holds_the_values_of_its_moment_and_the_oldest_drops_out()
    {
        using (var store = folder.OpenStore())
        {
            // The second Backup of each round finds nothing changed. The loop leaves 4, 3 and 2;
            // closing with 5 coins adds a copy and drops the 2, which gives 5, 4, 3.
            for (var coins = 1; coins <= 4; coins++)
            {
                store.SetInt("coins", coins);
                store.Backup();
                store.Backup();
            }
            store.SetInt("coins", 5);
        }

        Assert.Equal([5, 4, 3], new[] { "", ".1", ".2" }.Select(suffix => CoinsIn(KeyValueStore.BackupFileName + suffix)));
        Assert.False(File.Exists(Path.Combine(folder.Path, KeyValueStore.BackupFileName + ".3")));
    }

    [Theory]
    [InlineData("healthy")]
    [InlineData("missing, with backups")]
    [InlineData("damaged, with backups")]
    [InlineData("a -wal of the last changes")]
    public void A_look_at_the_save_shows_what_a_start_would_and_writes_nothing(string save)
    {
        // Closing leaves a backup with 5 coins, which the missing and damaged cases fall back on.
        using (var store = folder.OpenStore())
        {
            store.SetInt("coins", 5);
        }
        var expected = 5;
        switch (save)
        {
            case "missing, with backups":
                File.Delete(folder.SavePath);
                break;
            case "damaged, with backups":
                SaveDamage.GarbageHeader(folder.SavePath);
                break;
            case "a -wal of the last changes":
                using (var store = folder.OpenStore())
                {
                    store.SetInt("coins", 6);
                    // Both files are copied while the store is open, since closing it removes the
                    // -wal. They are moved back afterwards, leaving the folder as a kill would,
                    // with the 6 coins still in the -wal.
                    File.Copy(folder.SavePath, folder.SavePath + ".then");
                    File.Copy(folder.SavePath + "-wal", folder.SavePath + "-wal.then");
                }
                File.Move(folder.SavePath + ".then", folder.SavePath, overwrite: true);
                File.Move(folder.SavePath + "-wal.then", folder.SavePath + "-wal");
                expected = 6;
                break;
        }
        var before = Listing();

        using (var look = KeyValueStore.OpenToLook(folder.Path, folder.Log))
        {
            Assert.Equal(expected, look.GetInt("coins", 0));
            // The look accepts a write and a backup, yet neither may reach the folder.
            look.SetInt("coins", 9);
            look.Backup();
        }

        // Compares names, lengths and write times, so an added, removed, resized or rewritten file
        // shows up.
        Assert.Equal(before, Listing());
    }

    /// <summary>
    /// Sorted because the order in which the file system returns names is not guaranteed.
    /// </summary>
    private List<(string, long, DateTime)> Listing() =>
        [.. Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).Select(f => (f, new FileInfo(f).Length, File.GetLastWriteTimeUtc(f)))];

    /// <summary>Opens a copy of a backup as a save of its own folder.</summary>
    private int CoinsIn(string backupName)
    {
        var backupFolder = Path.Combine(folder.Path, "from-" + backupName);
        Directory.CreateDirectory(backupFolder);
        // Renamed to the save's own name so that Open takes it for a save, in a separate folder so
        // that the backups being checked stay as they are.
        File.Copy(Path.Combine(folder.Path, backupName), Path.Combine(backupFolder, KeyValueStore.FileName));
        using var fromBackup = KeyValueStore.Open(backupFolder, folder.Log);
        // The backup must be sound by itself, opening without any repair.
        Assert.Equal(SaveNotice.None, fromBackup.Notice);
        return fromBackup.GetInt("coins", 0);
    }

    /// <summary>
    /// Returns a value tuple, so the helper adds no allocation of its own to the measured loop.
    /// </summary>
    private static (int, string) Read(KeyValueStore store) => (store.GetInt("k", -1), store.GetString("s", "none"));
}
