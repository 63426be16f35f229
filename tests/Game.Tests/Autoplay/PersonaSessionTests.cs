/*
 * Runs whole game sessions in a separate process and checks the figures they report. Session adds
 * the headless autoplay arguments and a data folder, waits for the process, and returns the JSON
 * summary from the last line of its output. The tests then compare that summary's coins, wins and
 * levels with each other, and the explorer test also reads the coverage file the process wrote.
 */
using System.Text.Json;
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

/// <summary>Scripted sessions played by the real executable, as CI plays them.</summary>
public sealed class PersonaSessionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("persona-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_session_started_in_the_match_stores_its_win()
    {
        // One match won from level 3 must leave the store at level 4, with the reward as the only
        // change to the coins.
        var summary = Session("--scene", "Game", "--level", "3", "--matches", "1");

        Assert.Equal(1, summary.GetProperty("wins").GetInt32());
        Assert.True(summary.GetProperty("rewards").GetInt64() > 0);
        Assert.Equal(summary.GetProperty("startCoins").GetInt32() + summary.GetProperty("rewards").GetInt64(), summary.GetProperty("coins").GetInt32());
        Assert.Equal(4, summary.GetProperty("level").GetInt32());
    }

    [Fact]
    public void The_explorer_presses_every_button_it_meets_in_twenty_matches_and_its_coins_add_up()
    {
        var coverage = Path.Combine(folder, "coverage.txt");

        // A session without a loss: the lose popup's ways on each need a loss of their own.
        var summary = Session("--matches", "20", "--seed", "3", "--persona", "explorer", "--coverage", coverage);

        // Button lines are indented by two spaces and end in their press count. The space before
        // the 0 matters: a line ending in " 10" is not taken for an unpressed button.
        var unpressed = File.ReadAllLines(coverage).Where(line => line.StartsWith("  ", StringComparison.Ordinal) && line.EndsWith(" 0", StringComparison.Ordinal));
        Assert.Empty(unpressed);
        Assert.Contains(nameof(PausePopup), summary.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        // Makes sure the cheat term below is really exercised; it may have either sign.
        Assert.True(summary.GetProperty("cheats").GetInt64() != 0);
        // For example 100 at the start, 500 in rewards, 1000 from cheats and 300 spent must leave
        // 1300.
        Assert.Equal(
            summary.GetProperty("startCoins").GetInt64() + summary.GetProperty("rewards").GetInt64() + summary.GetProperty("cheats").GetInt64()
                - summary.GetProperty("spent").GetInt64(),
            summary.GetProperty("coins").GetInt64());
    }

    private JsonElement Session(params string[] args)
    {
        var (code, stdout, stderr) = GameProcess.RunFor(
            TimeSpan.FromMinutes(8), [.. "--headless --autoplay".Split(' '), .. args, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(code == 0, stderr);
        // The returned element reads from its document, so disposing the document here would break
        // the callers.
        var summary = JsonDocument.Parse(stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
        Assert.Equal(0, summary.GetProperty("errors").GetInt32());
        return summary;
    }
}
