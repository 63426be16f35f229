/*
 * Checks what a scripted run reports: the JSON line of a match summary, and which log lines count
 * as errors. The first test builds a summary by hand and parses its line back. The second hooks an
 * ErrorCounter into a running game's log and writes three lines, of which one may count.
 */
using System.Text.Json;
using Engine.Facades;
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

public sealed class ScriptedReportTests
{
    [Fact]
    public void Summary_is_one_json_line_with_every_figure()
    {
        // Every figure but the zero error count differs, so two swapped fields would show. The
        // seconds are rounded to two decimals: 61.256 becomes 61.26.
        var line = new MatchSummary("win", 3, 61.256, 4, 275, 0, HitsTaken: 7, HitsGiven: 9, ObjectsStruck: 2, Shakes: 12).ToJson();

        Assert.DoesNotContain('\n', line);
        var json = JsonDocument.Parse(line).RootElement;
        Assert.Equal("win", json.GetProperty("result").GetString());
        Assert.Equal(3, json.GetProperty("level").GetInt32());
        Assert.Equal(61.26, json.GetProperty("seconds").GetDouble());
        Assert.Equal(4, json.GetProperty("knockouts").GetInt32());
        Assert.Equal(275, json.GetProperty("coins").GetInt32());
        Assert.Equal(0, json.GetProperty("errors").GetInt32());
        Assert.Equal(7, json.GetProperty("hitsTaken").GetInt32());
        Assert.Equal(9, json.GetProperty("hitsGiven").GetInt32());
        Assert.Equal(2, json.GetProperty("objectsStruck").GetInt32());
        Assert.Equal(12, json.GetProperty("shakes").GetInt32());
    }

    [Fact]
    public void Only_error_lines_that_report_a_failure_count()
    {
        using var game = new GameTestHost();
        var errors = new ErrorCounter();
        // The sink must be in place before the lines below are logged, or it would miss them.
        game.Runtime.Log.AddSink(errors);

        // Written at error level, but through NoticeLog, so it must not count.
        NoticeLog.Error("GAME COMPLETE!!!!!!!!!!");
        Log.Warning("no video is ready");
        Log.Error("the store could not be written");

        Assert.Equal(1, errors.Count);
        Assert.Equal(["the store could not be written"], errors.FirstFailures);
    }
}
