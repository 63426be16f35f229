/*
 * Kills a child process in the middle of its writes to a temporary save folder, then opens the
 * folder here and compares the save with what the child had reported. Both tests draw 50 kill
 * points from a seeded generator and try up to ten at once, each in its own folder.
 * WriteUntilKilled returns the last number the child printed, and the two check methods use it as
 * the least the save must hold.
 */
using System.Globalization;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KilledWriterTests
{
    private const int Runs = 50;
    /// <summary>
    /// Far above the highest kill point, 399 (Next excludes its upper bound), so the writer still
    /// has work left when it is killed.
    /// </summary>
    private const int WritesAsked = 1_000_000;

    [Fact]
    public async Task Every_write_that_returned_before_a_kill_is_in_the_save()
    {
        var random = new Random(20261223);
        var killAfter = Enumerable.Range(0, Runs).Select(_ => random.Next(1, 400)).ToArray();

        await Parallel.ForEachAsync(killAfter, new ParallelOptions { MaxDegreeOfParallelism = 10 }, async (lines, _) => await KillAndCheck(lines));
    }

    [Fact]
    public async Task Changes_written_together_are_all_in_the_save_or_none_after_a_kill()
    {
        var random = new Random(20261224);
        var killAfter = Enumerable.Range(0, Runs).Select(_ => random.Next(1, 100)).ToArray();

        await Parallel.ForEachAsync(killAfter, new ParallelOptions { MaxDegreeOfParallelism = 10 }, async (lines, _) => await KillMidBatchAndCheck(lines));
    }

    private static async Task KillMidBatchAndCheck(int killAfterLines)
    {
        using var folder = new TempFolder();
        var printed = await WriteUntilKilled(folder.Path, killAfterLines, "together");

        using var store = folder.OpenStore();
        Assert.Equal(SaveNotice.None, store.Notice);
        // All fifty keys of a batch hold the same number, so a half-applied batch would leave two
        // distinct values here and fail Assert.Single.
        var values = Enumerable.Range(1, 50).Select(k => store.GetInt($"k{k}", 0)).Distinct().ToList();
        var value = Assert.Single(values);
        // The batch under way at the kill may have made it or not; none before it may be lost.
        Assert.InRange(value, printed, printed + 1);
    }

    private static async Task KillAndCheck(int killAfterLines)
    {
        using var folder = new TempFolder();
        var printed = await WriteUntilKilled(folder.Path, killAfterLines, "burst");

        using var store = folder.OpenStore();
        Assert.Equal(SaveNotice.None, store.Notice);
        Assert.Equal(0, folder.Log.ErrorCount);
        for (var i = 1; i <= printed; i++)
        {
            // The default 0 can never pass for a kept value, because i starts at 1.
            Assert.Equal(i, store.GetInt($"k{i}", 0));
        }
    }

    /// <returns>The last write the writer reported as returned.</returns>
    private static async Task<int> WriteUntilKilled(string path, int killAfterLines, string mode)
    {
        using var writer = StoreWriterProcess.Start(mode, path, WritesAsked.ToString(CultureInfo.InvariantCulture));
        var printed = 0;
        while (printed < killAfterLines)
        {
            printed = int.Parse(await writer.ReadLineAsync() ?? throw new InvalidOperationException("the writer stopped early"), CultureInfo.InvariantCulture);
        }
        writer.Kill();
        // The child must be gone before the caller opens the folder, which a living process would
        // still hold.
        await writer.WaitForExitAsync();
        // Lines still in the pipe were printed after their writes had returned too.
        while (await writer.ReadLineAsync() is { } line)
        {
            printed = Math.Max(printed, int.Parse(line, CultureInfo.InvariantCulture));
        }
        return printed;
    }
}
