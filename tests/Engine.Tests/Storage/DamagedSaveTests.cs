/*
 * Checks what opening a store does when the save file is damaged or gone. Each test first writes a
 * save with two generations of backup, closes it, harms files on disk and then opens the folder
 * again. The outcome is read from three places: the store's notice, the values it returns and the
 * error lines in the folder's log. The coin count tells which file was used, as the newest backup
 * holds 8 and the one before it 7.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed partial class DamagedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The theory carries names only; the actions stay in the dictionary and are looked up inside
    /// the test.
    /// </summary>
    public static TheoryData<string> Damages => [.. DamageByName.Keys];

    private static Dictionary<string, Action<string>> DamageByName { get; } = new()
    {
        ["garbage header"] = SaveDamage.GarbageHeader,
        ["zeroed page in the middle"] = SaveDamage.ZeroedMiddlePage,
        ["half length"] = SaveDamage.HalfLength,
        ["zero bytes"] = SaveDamage.ZeroBytes,
        ["foreign SQLite file"] = SaveDamage.ForeignDatabase,
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_save_is_moved_aside_and_the_last_backup_restored(string damage)
    {
        SaveWithBackup();
        DamageByName[damage](folder.SavePath);

        // The block closes the store before the second opening, which must find a healthy save and
        // raise no notice.
        using (var store = folder.OpenStore())
        {
            Assert.Equal(SaveNotice.RestoredBackup, store.Notice);
            Assert.Equal(8, store.GetInt("coins", 0));
            Assert.Equal("Ada", store.GetString("name", ""));
            Assert.Equal(1, folder.Log.ErrorCount);
            Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "damaged"));
            Assert.Single(Directory.GetFiles(folder.Path), f => DamagedName().IsMatch(Path.GetFileName(f)));
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(SaveNotice.None, reopened.Notice);
        Assert.Equal(8, reopened.GetInt("coins", 0));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void Without_the_newest_backup_the_one_before_it_is_restored(string newest)
    {
        SaveWithBackup();
        var newestPath = Path.Combine(folder.Path, KeyValueStore.BackupFileName);
        if (newest == "damaged")
        {
            SaveDamage.GarbageHeader(newestPath);
        }
        else
        {
            File.Delete(newestPath);
        }
        // With the save gone too, the store has to turn to the backups, and the older one is told
        // by its 7 coins.
        File.Delete(folder.SavePath);

        using var store = folder.OpenStore();

        Assert.Equal(SaveNotice.RestoredBackup, store.Notice);
        Assert.Equal((7, "Ada"), (store.GetInt("coins", 0), store.GetString("name", "")));
        Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "restored the newest good backup"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_good_backup_a_damaged_save_starts_over(bool backupDamagedToo)
    {
        SaveWithBackup();
        // The wildcard matches every generation, so no older copy is left to restore from.
        foreach (var backupPath in Directory.GetFiles(folder.Path, KeyValueStore.BackupFileName + "*"))
        {
            if (backupDamagedToo)
            {
                SaveDamage.GarbageHeader(backupPath);
            }
            else
            {
                File.Delete(backupPath);
            }
        }
        SaveDamage.ZeroBytes(folder.SavePath);

        using var store = folder.OpenStore();
        Assert.Equal(SaveNotice.StartedOver, store.Notice);
        // The default coming back shows that nothing of the old save was carried over.
        Assert.Equal(-1, store.GetInt("coins", -1));
        Assert.Equal(1, folder.Log.ErrorCount);
        Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "started a new save"));
        store.SetInt("coins", 1);
        Assert.Equal(1, store.GetInt("coins", 0));
    }

    /// <summary>
    /// A save of coins 8 over many pages; its newest backup, taken at exit, holds 8 too, and the one
    /// before it coins 7 and name Ada.
    /// </summary>
    private void SaveWithBackup()
    {
        using var store = folder.OpenStore();
        for (var i = 0; i < 400; i++)
        {
            // 400 values of 100 characters make the file large enough for a zeroed middle page or
            // a cut to half length to hit stored data.
            store.SetString($"filler{i}", new string((char)('a' + i % 26), 100));
        }
        store.SetInt("coins", 7);
        store.SetString("name", "Ada");
        // This copy holds 7. Disposing the store at the end of the method takes another with 8 and
        // pushes this one back a generation.
        store.Backup();
        store.SetInt("coins", 8);
    }

    /// <summary>
    /// Both ends are anchored, so the whole name must match: the save's name, then eight digits and
    /// six digits.
    /// </summary>
    [GeneratedRegex(@"^save\.db\.damaged-\d{8}-\d{6}$")]
    private static partial Regex DamagedName();
}
