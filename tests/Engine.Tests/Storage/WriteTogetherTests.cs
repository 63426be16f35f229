/*
 * Checks that writes grouped by WriteTogether are kept or dropped as a whole, and that the store
 * stays usable after a group fails. The tests watch the Committing and Committed events, throw
 * from inside a group or from a watcher, or make SQLite refuse writes. They then read the values
 * back, from the same store or from a reopened one.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Storage;

public sealed class WriteTogetherTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Changes_made_together_are_one_commit_and_reads_inside_see_them()
    {
        using var store = folder.OpenStore();
        // Written before the watchers are attached, so this commit is not in the counts below.
        store.SetInt("coins", 100);
        var commits = new List<(int Coins, int Level)>();
        // The watcher reads through the store while the commit is under way, so it records the
        // values about to be kept.
        store.Committing += () => commits.Add((store.GetInt("coins", 0), store.GetInt("level", 0)));
        var committed = 0;
        store.Committed += () => committed++;

        store.WriteTogether(() =>
        {
            store.SetInt("coins", 40);
            Assert.Equal(40, store.GetInt("coins", 0));
            // An inner call joins the outer one.
            store.WriteTogether(() => store.SetInt("level", 2));
        });
        store.SetInt("level", 3);

        // The group gives one entry, (40, 2), with both changes in it. The single write after it
        // gives (40, 3), so a lone SetInt is a commit of its own.
        Assert.Equal([(40, 2), (40, 3)], commits);
        Assert.Equal(2, committed);
        Assert.Equal(0, folder.Log.ErrorCount);
    }

    [Fact]
    public void An_exception_thrown_inside_keeps_none_of_the_changes_and_the_store_goes_on()
    {
        using var store = folder.OpenStore();
        store.SetInt("coins", 100);

        Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            store.SetInt("coins", 40);
            // The exception leaves the inner call and then the outer one, so the level line below
            // never runs and coins goes back from 40 to 100.
            store.WriteTogether(() => throw new InvalidOperationException("boom"));
            store.SetInt("level", 2);
        }));
        store.SetInt("name-length", 5);

        Assert.Equal((100, 0, 5), (store.GetInt("coins", 0), store.GetInt("level", 0), store.GetInt("name-length", 0)));
    }

    [Fact]
    public void A_watcher_that_throws_before_the_commit_drops_the_change_and_the_store_goes_on()
    {
        using var store = folder.OpenStore();
        store.SetInt("coins", 100);
        var throwing = true;
        store.Committing += () =>
        {
            if (throwing)
            {
                throw new IOException("journal gone");
            }
        };

        // The watcher's own exception reaches the caller of SetInt, and coins stays at 100.
        Assert.Throws<IOException>(() => store.SetInt("coins", 40));
        throwing = false;
        store.SetInt("level", 2);

        Assert.Equal((100, 2), (store.GetInt("coins", 0), store.GetInt("level", 0)));
    }

    // SQLite refuses the way a read-only file (query_only) or a full disk (page cap) does; see WriteFailureTests.
    [Theory]
    [InlineData("PRAGMA query_only = ON")]
    [InlineData("PRAGMA max_page_count = 2")]
    public void A_refused_write_inside_keeps_none_of_the_changes_with_one_error(string refuseWrites)
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("coins", 100);
            store.ExecuteForTest(refuseWrites);
            var committed = 0;
            // Counts Committing, not Committed: a refused group must not even get as far as
            // announcing a commit.
            store.Committing += () => committed++;

            store.WriteTogether(() =>
            {
                store.SetInt("coins", 40);
                // 100,000 characters need far more than two database pages, so the page cap stops
                // this write even if the small one before it went through.
                store.SetString("skin", new string('x', 100_000));
                store.SetInt("level", 2);
            });

            Assert.Equal(0, committed);
            Assert.Equal(1, folder.Log.ErrorCount);
        }

        // The first store has to be disposed by now, since a second open of a held folder is
        // refused. Reading from a new store shows what reached the disk.
        using var reopened = folder.OpenStore();
        Assert.Equal((100, "none", 0), (reopened.GetInt("coins", 0), reopened.GetString("skin", "none"), reopened.GetInt("level", 0)));
        Assert.Equal(1, folder.Sink.Count(LogLevel.Error, "could not save"));
    }
}
