/*
 * Runs the game as a separate process against a temporary data folder and judges it by exit code,
 * output and the files it leaves there. SetUp turns a fault name into either a planted file in
 * that folder or extra arguments, and the log must then hold the matching line while the session
 * still completes. Another test compares the save report with the end of the progress journal. The
 * content tests start the game from a private copy of the install, so that they can break its
 * files.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Game.Tests.Fixtures;

namespace Game.Tests.Faults;

/// <summary>The real executable playing a scripted session in surroundings that go wrong.</summary>
public sealed class FaultyRunTests : IDisposable
{
    private const int Matches = 3;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a save, log or journal.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("faulty-run-").FullName;

    /// <summary>
    /// The private install is inside this folder too. Recursive deletion removes its symbolic links
    /// without following them, so the shared install keeps its files.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Fault name for SetUp, text to look for in game.log, and whether it must appear exactly once.
    /// The ad faults may log again with later ads, so they need at least one line.
    /// </summary>
    public static TheoryData<string, string, bool> Faults => new()
    {
        { "save not a database", "is damaged (it cannot be read as a database", true },
        { "remote document not JSON", "the document is not JSON", true },
        { "remote document too large", "the document is larger than the limit", true },
        { "remote address unreachable", "remote config: fetch failed (http://127.0.0.1:", true },
        { "ads never fill", "failed to load with error code: NoFill", false },
        { "ads fail to display", "failed to display with error code: DisplayFailed", false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_session_plays_through_with_a_clear_line_in_the_log(string fault, string line, bool once)
    {
        var args = SetUp(fault);

        var (code, stdout, stderr) = GameProcess.Run(["--headless", "--autoplay", "--matches", $"{Matches}", "--seed", "1", "--data-dir", dataDir, .. args]);

        Assert.True(code == 0, stderr);
        var summary = JsonDocument.Parse(stdout).RootElement;
        // Three matches played and zero errors counted: the fault has to be survived and must not
        // be reported as an error.
        Assert.Equal((Matches, 0), (summary.GetProperty("matches").GetInt32(), summary.GetProperty("errors").GetInt32()));
        var lines = File.ReadAllLines(Path.Combine(dataDir, "game.log")).Count(l => l.Contains(line, StringComparison.Ordinal));
        Assert.True(once ? lines == 1 : lines >= 1, $"{lines} lines with \"{line}\"");
    }

    [Fact]
    public void The_save_report_prints_what_the_session_s_journal_last_stored()
    {
        var (code, _, stderr) = GameProcess.Run("--headless", "--autoplay", "--matches", "1", "--data-dir", dataDir);
        var (reportCode, report, _) = GameProcess.Run("--report", "save", "--data-dir", dataDir);

        Assert.True(code == 0, stderr);
        Assert.Equal(0, reportCode);
        var journal = File.ReadAllLines(Path.Combine(dataDir, ProgressJournal.FileName));
        Assert.Equal(ProgressJournal.StoredLine, journal[^1]);
        // The last commit leaves a pending line with its snapshot, then a stored line. The
        // snapshot is therefore second from the end, and TrimEnd drops the newline that printing
        // added to the report.
        Assert.Equal(ProgressJournal.PendingLine + report.TrimEnd(), journal[^2]);
        Assert.Contains("\"level\":2,", report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("bots.json", null)]
    [InlineData("upgrades.json", "[{\"PLAYER_LEVEL\": 1,")]
    public void Missing_or_broken_content_stops_the_start_with_one_line_naming_the_file(string file, string? text)
    {
        var install = InstallWithOwnContent();
        var path = Path.Combine(install, GameContent.FolderName, file);
        // Null stands for a missing file; other text replaces the file, here with JSON cut off
        // inside its array.
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        var (code, _, stderr) = GameProcess.RunFrom(install, "--headless", "--frames", "10", "--data-dir", dataDir);

        Assert.Equal(1, code);
        // Dropping empty entries ignores the final newline, so Single really means one line of
        // error output.
        var error = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file, error, StringComparison.Ordinal);
    }

    private string[] SetUp(string fault)
    {
        switch (fault)
        {
            case "save not a database":
                // The cast wraps at 256, so i = 7 gives 259 and is stored as 3. The result is 4096
                // repeatable bytes that are no database.
                File.WriteAllBytes(Path.Combine(dataDir, "save.db"), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
                return [];
            case "remote document not JSON":
                WriteRemote("{ \"Capping\": ");
                return [];
            case "remote document too large":
                // The JSON is valid, with 307,200 characters of padding, so its size is the reason
                // for refusal.
                WriteRemote($"{{\"pad\": \"{new string('x', 300 * 1024)}\"}}");
                return [];
            case "remote address unreachable":
                return ["--remote-config", $"http://127.0.0.1:{ClosedPort()}/remote-config.json"];
            case "ads never fill":
                return ["--ads", "off"];
            // Serves "ads fail to display". A new row in Faults needs a case of its own, because
            // an unknown name also ends here.
            default:
                return ["--ads", "fail-display=1"];
        }
    }

    private void WriteRemote(string text) => File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), text);

    /// <summary>A port that was free a moment ago: nothing listens there.</summary>
    private static int ClosedPort()
    {
        // Port 0 lets the system choose a free port. The number is read before the listener is
        // disposed on return, after which connections to it are refused.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// The test's install with a content folder of its own to break. The rest is linked, except the
    /// program itself: the host finds the install folder by following the program's file.
    /// </summary>
    private string InstallWithOwnContent()
    {
        var install = Directory.CreateDirectory(Path.Combine(dataDir, "install")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(GameProcess.InstallFolder))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(install, name);
            if (name.StartsWith("Game.App.", StringComparison.Ordinal))
            {
                File.Copy(entry, target);
            }
            else if (name != GameContent.FolderName)
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
        // Real copies, not links, so that deleting or overwriting a file here leaves the shared
        // install intact. Only files directly in the content folder are copied.
        var content = Directory.CreateDirectory(Path.Combine(install, GameContent.FolderName)).FullName;
        foreach (var file in Directory.GetFiles(GameContent.FolderIn(GameProcess.InstallFolder)))
        {
            File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
        }
        return install;
    }
}
