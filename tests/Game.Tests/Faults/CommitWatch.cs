using Engine.Facades;
using Engine.Storage;

namespace Game.Tests.Faults;

/// <summary>Records the saved progress before and after every commit to the save of the current run.</summary>
internal sealed class CommitWatch : IDisposable
{
    private readonly KeyValueStore store = Prefs.Store;
    private readonly List<int> skinIds = GlobalConfig.Instance.Skins.ConvertAll(skin => skin.id);
    private ProgressSnapshot last;

    public CommitWatch()
    {
        last = Read();
        store.Committing += Record;
    }

    /// <summary>Each commit that changed the progress, as the progress before it and after it.</summary>
    public List<(ProgressSnapshot Before, ProgressSnapshot After)> Changes { get; } = [];

    public void Dispose() => store.Committing -= Record;

    private void Record()
    {
        var now = Read();
        if (now.ToJson() != last.ToJson())
        {
            Changes.Add((last, now));
        }
        last = now;
    }

    private ProgressSnapshot Read() => ProgressSnapshot.Read(skinIds);
}
