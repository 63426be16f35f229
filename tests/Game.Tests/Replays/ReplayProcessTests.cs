/*
 * Runs the game as separate processes to check that a recording plays back identically and that a
 * bad one is refused clearly. A test records or builds a file in its own temporary folder, starts
 * a replay of it, and judges the exit code and the two output streams. Exit code 0 means the
 * replay matched, 3 that it diverged and 2 that it could not be played.
 */
using Engine.Replays;
using Game.Tests.Fixtures;

namespace Game.Tests.Replays;

/// <summary>A run recorded by one process and played back by another, as a player compares them.</summary>
public sealed class ReplayProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--scene Game --seed 1")]
    [InlineData("--matches 2 --seed 3")]
    public void A_recorded_scripted_run_replays_to_the_same_summary_and_state_hash(string run)
    {
        var file = Path.Combine(folder, "run.rec");
        // Only the run options are split at spaces; the paths are added as whole arguments, so a
        // space in the temporary folder's name does no harm.
        var (code, recorded, stderr) = GameProcess.Run(
            [.. $"--headless --autoplay {run}".Split(' '), "--record", file, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(code == 0, stderr);

        // The replay gets no scene, seed or data folder, so what it needs of them must come from
        // the recording.
        var (replayCode, replayed, replayStderr) = GameProcess.Run("--headless", "--replay", file);

        Assert.True(replayCode == 0, replayStderr);
        var lines = recorded.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // Without this check, two runs failing in the same way would count as a match.
        Assert.Contains("\"errors\":0", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"stateHash\":", lines[1], StringComparison.Ordinal);
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_replay_that_goes_another_way_than_its_recording_says_so_and_exits_3()
    {
        var file = Path.Combine(folder, "run.rec");
        var (code, _, stderr) = GameProcess.Run("--headless", "--autoplay", "--scene", "Game", "--record", file, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(code == 0, stderr);
        // The seed follows the magic word and the format version: the same input in another arena.
        var bytes = File.ReadAllBytes(file);
        // Flipping one bit is certain to change the byte and leaves the file's length as it was,
        // so the replay starts and only later diverges.
        bytes[12] ^= 1;
        File.WriteAllBytes(file, bytes);

        var (replayCode, _, replayStderr) = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(3, replayCode);
        Assert.Contains("went another way than the recording", replayStderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut", "cut short")]
    [InlineData("text", "not a replay file")]
    [InlineData("other-content", "other game content")]
    [InlineData("foreign-file", "no recording writes")]
    [InlineData("missing", "cannot be read")]
    public void A_replay_that_cannot_play_exits_2_with_one_line(string kind, string expected)
    {
        var file = Path.Combine(folder, "bad.rec");
        WriteBad(kind, file);

        var (code, stdout, stderr) = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Besides the wording, this requires exactly one non-empty line on stderr, so a stack
        // trace fails the case.
        Assert.Contains(expected, Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    private static void WriteBad(string kind, string file)
    {
        // Starts from a header that fits the content in the test's own folder, so each case
        // differs from a playable file only in what it spoils.
        var header = new ReplayHeader { ContentVersion = ContentVersion.Of(AppContext.BaseDirectory), Settings = new Dictionary<string, string> { ["ads"] = "fill=1", ["summary"] = "None" } };
        switch (kind)
        {
            case "text":
                File.WriteAllText(file, "{\"frames\":1}");
                return;
            case "missing":
                return;
            case "other-content":
                header = header with { ContentVersion = "0123456789abcdef" };
                break;
            case "foreign-file":
                // The embedded file's name climbs out of its folder, which a replay must refuse.
                header = header with { Files = new Dictionary<string, byte[]> { ["../save.db"] = [0] } };
                break;
        }
        using (var writer = ReplayWriter.Create(file, header))
        {
            // The "cut" case closes the writer without Finish, so the file has no proper end.
            if (kind != "cut")
            {
                writer.Finish(0);
            }
        }
    }
}
