/*
 * Builds the showcase widgets on a headless host with a log sink attached first, then runs ten
 * frames; requiring a Joystick keeps an empty, error-free UI from passing.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.UI;

namespace Game.Tests.Content;

public sealed class ShowcaseWidgetsTests
{
    [Fact]
    public void The_showcase_widgets_build_and_run_headless_without_errors()
    {
        using var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Runtime.Log.AddSink(log);

        ShowcaseWidgets.Build();
        host.RunFrames(10);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(UiSystem.Of(host.Runtime).Elements, e => e is Joystick);
    }
}
