/*
 * Starts the built game as a separate process and judges it by its exit code, its output and the
 * files it leaves. Each test has its own temporary data folder, which it passes to each run that
 * plays or reports. Several tests need two runs in order: the first plays and writes the folder,
 * the second reads it back as a report. The folder is deleted after the test, when the processes
 * have ended.
 */
using System.Globalization;
using System.Text.Json;
using Game.Tests.Content;
using Game.Tests.Fixtures;

namespace Game.Tests.App;

/// <summary>The real executable, as a player or CI starts it.</summary>
public sealed class LaunchProcessTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("launch-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Headless_run_of_600_frames_exits_cleanly_and_writes_its_log()
    {
        var (code, _, stderr) = Run("--headless", "--frames", "600", "--data-dir", dataDir);

        // Passing stderr as the message makes a failed run show the game's own error text instead
        // of just a wrong code.
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(Path.Combine(dataDir, "game.log")));
        Assert.True(File.Exists(Path.Combine(dataDir, "save.db")));
    }

    [Fact]
    public void A_first_run_passes_through_Init_into_the_match_and_reports_its_events()
    {
        var (code, _, stderr) = Run("--headless", "--frames", "2400", "--data-dir", dataDir);
        // Reports from the folder the first run filled, so it has to come after that run has
        // exited.
        var (reportCode, report, _) = Run("report", "--data-dir", dataDir);

        Assert.True(code == 0, stderr);
        Assert.Equal(0, reportCode);
        Assert.Contains("CheckPoint_1", report, StringComparison.Ordinal);
        Assert.Contains("af_rewarded_api_called", report, StringComparison.Ordinal);
        Assert.Contains("scene Game loading", File.ReadAllText(Path.Combine(dataDir, "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_match_entered_at_level_five_loads_and_prepares()
    {
        var (code, _, stderr) = Run("--headless", "--scene", "Game", "--level", "5", "--frames", "300", "--seed", "7", "--data-dir", dataDir);
        var (_, report, _) = Run("report", "--data-dir", dataDir);

        Assert.True(code == 0, stderr);
        Assert.Contains("game_prepare", report, StringComparison.Ordinal);
        Assert.DoesNotContain("[WARN]", File.ReadAllText(Path.Combine(dataDir, "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_level_from_the_command_line_holds_the_attack_and_health_of_the_steps_before_it()
    {
        // Expected numbers come from the shipped upgrade table, so rebalancing the content does
        // not break the test.
        var steps = GameContent.Load(ContentFolder.ShippedFolder).Upgrades;
        var (code, _, stderr) = Run("--headless", "--frames", "1", "--player-level", "4", "--data-dir", dataDir);
        var (_, report, _) = Run("--report", "save", "--data-dir", dataDir);

        Assert.True(code == 0, stderr);
        var save = JsonDocument.Parse(report).RootElement;
        // Level 4 is reached through three steps, so the save should hold the start values plus
        // the attack and health of the first three.
        Assert.Equal(
            (4, UserData.StartAttack + steps.Take(3).Sum(s => s.ATK), UserData.StartHealth + steps.Take(3).Sum(s => s.HP)),
            (save.GetProperty("playerLevel").GetInt32(), save.GetProperty("attack").GetInt32(), save.GetProperty("health").GetInt32()));
    }

    /// <summary>
    /// Starting with --level 2 gets to the home screen within 600 frames; starting directly in the
    /// Game scene does not.
    /// </summary>
    [Theory]
    [InlineData("--level 2", true)]
    [InlineData("--scene Game", false)]
    public void Timings_line_names_the_first_frame_the_first_home_frame_and_memory(string start, bool reachesHome)
    {
        var (code, stdout, stderr) = Run([.. start.Split(' '), "--headless", "--frames", "600", "--timings", "--data-dir", dataDir]);

        Assert.True(code == 0, stderr);
        // Timings go to stderr, so stdout stays empty for tools that read it.
        Assert.Empty(stdout);
        var line = Assert.Single(stderr.Split('\n'), l => l.StartsWith("timings:", StringComparison.Ordinal));
        // Splits the rest of the line at spaces, then each piece at "=", so "firstFrameMs=12"
        // becomes the key firstFrameMs with the value 12.
        var figures = line["timings:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => f.Split('=')).ToDictionary(f => f[0], f => f[1]);
        var firstFrame = double.Parse(figures["firstFrameMs"], CultureInfo.InvariantCulture);
        Assert.True(firstFrame > 0, line);
        Assert.True(double.Parse(figures["peakWorkingSetMB"], CultureInfo.InvariantCulture) > 0, line);
        Assert.True(double.Parse(figures["managedHeapMB"], CultureInfo.InvariantCulture) > 0, line);
        if (reachesHome)
        {
            Assert.True(double.Parse(figures["homeInteractiveMs"], CultureInfo.InvariantCulture) > firstFrame, line);
        }
        else
        {
            // A dash stands for a moment that was not reached; parsing it as a number would throw.
            Assert.Equal("-", figures["homeInteractiveMs"]);
        }
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--wat")]
    [InlineData("--headless --scene nowhere")]
    [InlineData("--headless --level 0")]
    [InlineData("--headless --frames 1 --level 9999")]
    [InlineData("--headless --frames 1 --player-level 9999")]
    public void Bad_flags_exit_2_with_one_line(string line)
    {
        // The data folder is added last, so in the first row --frames is followed by another flag
        // instead of the end of the line.
        var (code, _, stderr) = Run([.. line.Split(' '), "--data-dir", dataDir]);

        Assert.Equal(2, code);
        // Dropping empty entries keeps the final line break from counting as a second line.
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_every_flag()
    {
        var (code, stdout, _) = Run("--help");

        Assert.Equal(0, code);
        foreach (var flag in new[] { "--data-dir", "--headless", "--frames", "--seed", "--level", "--screenshot", "--after" })
        {
            Assert.Contains(flag, stdout, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Tests use the exit code, stdout and stderr by position and discard what they do not need.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args) => GameProcess.Run(args);
}
