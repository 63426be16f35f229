/*
 * Checks the journal file written beside the save: a start line when it opens, then a pending line
 * with the new snapshot before a commit and a stored line after it. The tests write to the store
 * of a ServicesRun and compare the file with snapshots they read themselves.
 */
using Engine.Diagnostics;
using Game.Tests.Services;

namespace Game.Tests.Faults;

public sealed class ProgressJournalTests : IDisposable
{
    private static readonly List<int> SkinIds = [0, 1, 2];

    private readonly InstallFolder folder = new();
    private readonly ServicesRun run;

    public ProgressJournalTests() => run = new ServicesRun(folder.Path);

    private string JournalPath => Path.Combine(folder.Path, ProgressJournal.FileName);

    public void Dispose()
    {
        // The run works inside the folder, so it ends before the folder is removed.
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Each_committed_change_of_progress_is_announced_before_and_confirmed_after_its_commit()
    {
        using var journal = Open();
        var atStart = Saved();
        string? lastLineAtCommit = null;
        // The journal's watcher runs first; the line must be in the file before the commit makes the change durable.
        run.Store.Committing += () => lastLineAtCommit ??= File.ReadAllLines(JournalPath)[^1];

        run.Store.SetInt(USER_DATA.Currency, 150);
        var paid = Saved();
        // Play times are not part of the snapshot, so this commit adds no lines to the journal.
        run.Store.SetInt(USER_DATA.PlayTimes, 4);
        // Two writes in one commit give a single pending and stored pair.
        run.Store.WriteTogether(() =>
        {
            run.Store.SetInt(USER_DATA.Currency, 50);
            run.Store.SetInt(CharacterSkin.StoreKey(2), 1);
        });
        var bought = Saved();

        Assert.Equal("pending " + paid, lastLineAtCommit);
        Assert.Equal(["start " + atStart, "pending " + paid, "stored", "pending " + bought, "stored"], File.ReadAllLines(JournalPath));
        Assert.Contains("\"coins\":50,", bought, StringComparison.Ordinal);
        Assert.Contains("\"ownedSkins\":[2]", bought, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_session_appends_its_start_so_a_kill_while_it_opens_leaves_the_old_lines()
    {
        using (Open())
        {
            run.Store.SetInt(USER_DATA.CurrentLevel, 3);
        }

        using (Open())
        {
        }

        var lines = File.ReadAllLines(JournalPath);
        Assert.Equal(4, lines.Length);
        // Cutting at the first brace leaves the word before the JSON, or the whole line for
        // "stored".
        Assert.Equal(["start ", "pending ", "stored", "start "], lines.Select(l => l.Split('{')[0]));
        Assert.Equal("start " + Saved(), lines[^1]);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_a_warning_and_the_save_goes_on()
    {
        // A directory in the journal's place makes opening the file fail.
        Directory.CreateDirectory(JournalPath);

        using var journal = Open();
        run.Store.SetInt(USER_DATA.Currency, 7);

        Assert.Null(journal);
        Assert.Equal(7, run.Store.GetInt(USER_DATA.Currency, 0));
        Assert.Equal(1, run.Lines(LogLevel.Warning, "progress journal cannot be written"));
    }

    private ProgressJournal? Open() => ProgressJournal.Open(folder.Path, run.Store, SkinIds);

    /// <summary>
    /// Uses the same skin ids as the journal, so the text can match its lines exactly.
    /// </summary>
    private static string Saved() => ProgressSnapshot.Read(SkinIds).ToJson();
}
