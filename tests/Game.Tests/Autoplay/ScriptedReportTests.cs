using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Tests.Autoplay;

public sealed class ScriptedReportTests
{
    [Fact]
    public void Summary_is_one_json_line_with_every_figure()
    {
        var line = new MatchSummary("win", 3, 61.256, 4, 275, 0).ToJson();

        Assert.DoesNotContain('\n', line);
        var json = JsonDocument.Parse(line).RootElement;
        Assert.Equal("win", json.GetProperty("result").GetString());
        Assert.Equal(3, json.GetProperty("level").GetInt32());
        Assert.Equal(61.26, json.GetProperty("seconds").GetDouble());
        Assert.Equal(4, json.GetProperty("knockouts").GetInt32());
        Assert.Equal(275, json.GetProperty("coins").GetInt32());
        Assert.Equal(0, json.GetProperty("errors").GetInt32());
    }

    [Theory]
    [InlineData(LogLevel.Error, "the store could not be written", 1)]
    [InlineData(LogLevel.Error, "GAME OVERRRRRR!!!!", 0)]
    [InlineData(LogLevel.Error, "GAME COMPLETE!!!!!!!!!!", 0)]
    [InlineData(LogLevel.Error, "KKKKKKKKKKKK", 0)]
    [InlineData(LogLevel.Warning, "no video is ready", 0)]
    public void Only_error_lines_that_report_a_failure_count(LogLevel level, string message, int counted)
    {
        var errors = new ErrorCounter();

        errors.Write(default, level, message);

        Assert.Equal(counted, errors.Count);
    }
}
