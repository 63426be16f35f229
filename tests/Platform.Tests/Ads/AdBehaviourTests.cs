/*
 * Checks the short text that sets how simulated ads behave. TryParse is tested on good text, where
 * keys left out keep their defaults, and ParseOrDefault on bad text, where the defaults replace
 * the whole setting and one error is logged.
 */
using Engine.Diagnostics;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class AdBehaviourTests
{
    [Theory]
    [InlineData("fill=0.8,latency=1.5,duration=5,fail-display=0.1", 0.8, 1.5, 5, 0.1, false)]
    [InlineData("off", 0, 0.5, 5, 0, false)]
    [InlineData("fail, latency=2", 1, 2, 5, 0, true)]
    [InlineData("duration=30", 1, 0.5, 30, 0, false)]
    [InlineData("", 1, 0.5, 5, 0, false)]
    public void Text_sets_the_behaviour(string text, double fill, double latency, double duration, double failDisplay, bool alwaysFail)
    {
        Assert.True(AdBehaviour.TryParse(text, out var behaviour, out _));

        // The empty text shows the defaults: fill 1, latency 0.5, duration 5 and no display
        // failures. "off" only lowers fill to 0, while "fail" leaves fill at 1 and sets
        // AlwaysFail.
        Assert.Equal(
            new AdBehaviour { Fill = fill, Latency = latency, Duration = duration, DisplayFailRate = failDisplay, AlwaysFail = alwaysFail },
            behaviour);
    }

    [Theory]
    [InlineData("fill=2")]
    [InlineData("fill=lots")]
    [InlineData("speed=3")]
    [InlineData("duration=0")]
    [InlineData("latency=-1")]
    [InlineData("latency=NaN")]
    [InlineData("fill")]
    [InlineData("on")]
    public void Bad_text_gives_one_error_line_and_the_defaults(string text)
    {
        var log = new DebugLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        var behaviour = AdBehaviour.ParseOrDefault(text, log);

        // Must be the shared Default object itself, not just an equal one.
        Assert.Same(AdBehaviour.Default, behaviour);
        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(text, line.Message, StringComparison.Ordinal);
    }
}
