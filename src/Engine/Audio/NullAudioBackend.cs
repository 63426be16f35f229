namespace Engine.Audio;

/// <summary>
/// Plays nothing aloud: keeps a record of every start and moves play positions on by the frame
/// time, so pauses, loops and clip ends behave as they would on a device. The headless default.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Starts kept; past this the older half is dropped, so long runs neither grow nor allocate.</summary>
    public const int RecordCapacity = 1024;

    private readonly List<PlayRecord> played = new(RecordCapacity);

    /// <summary>Real seconds this backend has been updated for.</summary>
    public double Clock { get; private set; }

    /// <summary>The latest starts, oldest first.</summary>
    public IReadOnlyList<PlayRecord> Played => played;

    public void Started(AudioSource source, AudioClip clip, float volume, bool oneShot)
    {
        if (played.Count == RecordCapacity)
        {
            played.RemoveRange(0, RecordCapacity / 2);
        }
        played.Add(new PlayRecord(clip.Name, source, Clock, volume, source.Pitch, oneShot));
    }

    public void Update(IReadOnlyList<AudioSource> sources, float realDeltaTime)
    {
        Clock += realDeltaTime;
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Playback.Advance(realDeltaTime);
        }
    }

    public void Released(AudioSource source)
    {
    }

    public void Dispose()
    {
    }
}
