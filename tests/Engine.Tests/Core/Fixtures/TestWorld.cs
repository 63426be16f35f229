using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosts;

namespace Engine.Tests.Core.Fixtures;

/// <summary>A headless runtime of its own, its log kept in memory, and probes to spawn.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Runtime.Log.AddSink(LogLines);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public MemoryLogSink LogLines { get; } = new();

    public CallbackJournal Journal => CallbackJournal.Of(Runtime);

    /// <summary>A new object with one probe; under an inactive parent it stays asleep.</summary>
    public Probe Spawn(string name, Transform? parent = null)
    {
        Runtime.MakeCurrent();
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject.AddComponent<Probe>();
    }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Runs frames; the 1-based frames in which the journal got this entry, once per entry.</summary>
    public List<int> FramesWith(string entry, int frames)
    {
        var seen = new List<int>();
        var counted = Journal.Entries.Count;
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.RunFrames(1);
            var entries = Journal.Entries;
            for (; counted < entries.Count; counted++)
            {
                if (entries[counted] == entry)
                {
                    seen.Add(frame);
                }
            }
        }
        return seen;
    }

    public void Dispose() => Host.Dispose();
}
