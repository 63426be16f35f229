namespace Engine.Audio;

/// <summary>Where the sources of one runtime are heard: a sound device, or nowhere but a record.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A source began its clip, or laid a one-shot over what it plays.</summary>
    void Started(AudioSource source, AudioClip clip, float volume, bool oneShot);

    /// <summary>Once a frame, after the game has changed its sources: plays them on by the real frame time.</summary>
    void Update(IReadOnlyList<AudioSource> sources, float realDeltaTime);

    /// <summary>The source is gone; drop whatever the backend holds for it.</summary>
    void Released(AudioSource source);
}
