using System.Diagnostics;
using Engine.Hosts;

namespace Tests.Shared;

/// <summary>
/// Frames until a condition holds, for waits on work off the game thread (files, sockets, worker
/// tasks): a real millisecond passes between frames, and the test fails after 20 s of wall clock.
/// </summary>
public static class WallClockPump
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static void PumpUntil(this HeadlessHost host, Func<bool> condition, string failure = "the condition never held")
    {
        var guard = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(guard.Elapsed < Limit, failure);
            host.RunFrames(1);
            Thread.Sleep(1);
        }
    }
}
