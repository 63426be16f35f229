using Engine.Core;
using Engine.Hosts;

namespace Game.Bench.Frame;

/// <summary>Headless scenes for frame benchmarks, already run into their steady state.</summary>
public static class FrameScene
{
    /// <summary>Frames run before measuring: starts done, pools and caches filled.</summary>
    private const int WarmUpFrames = 120;

    public static HeadlessHost Idle(int objects)
    {
        var host = new HeadlessHost();
        AddSpinners(objects);
        host.RunFrames(WarmUpFrames);
        return host;
    }

    /// <summary>Idle objects plus behaviours with repeating delayed calls and with routines, staggered.</summary>
    public static HeadlessHost WithTimers(int objects, int repeatingCalls, int routines)
    {
        var host = new HeadlessHost();
        AddSpinners(objects);
        for (var i = 0; i < repeatingCalls; i++)
        {
            var ticker = new GameObject($"Invoker{i}").AddComponent<Ticker>();
            ticker.InvokeRepeating(nameof(Ticker.Tick), i * 0.001f, 0.1f);
        }
        for (var i = 0; i < routines; i++)
        {
            var ticker = new GameObject($"Beater{i}").AddComponent<Ticker>();
            ticker.StartRoutine(ticker.Beat());
        }
        host.RunFrames(WarmUpFrames);
        return host;
    }

    private static void AddSpinners(int count)
    {
        for (var i = 0; i < count; i++)
        {
            new GameObject($"Spinner{i}").AddComponent<Spinner>();
        }
    }
}
