using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on a game object: play, pause and resume, stop, loop, volume, pitch and play
/// position, plus one-shots that sound over whatever the source already plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    private AudioSystem? system;
    private float volume = 1f;

    /// <summary>The source's own clip. Changing it stops that clip (one-shots go on) and rewinds.</summary>
    public AudioClip? Clip
    {
        get => Playback.Clip;
        set => Playback.Clip = value;
    }

    /// <summary>0..1; applies to the clip and to one-shots (times their own scale).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed and pitch together, kept within <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => Playback.Pitch;
        set => Playback.Pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    public bool Loop
    {
        get => Playback.Loop;
        set => Playback.Loop = value;
    }

    /// <summary>Silences the source while it goes on playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the clip whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Play position of the clip in seconds; setting it seeks (or sets where the next Play starts).</summary>
    public float Time
    {
        get => (float)Playback.Time;
        set => Playback.Time = value;
    }

    /// <summary>The clip or a one-shot is sounding (a paused source is not playing).</summary>
    public bool IsPlaying => Playback.IsSounding;

    public bool IsPaused => Playback.Paused;

    internal SourcePlayback Playback { get; } = new();

    private AudioSystem System => system ?? throw new InvalidOperationException("audio source is not attached to a game object");

    /// <summary>Plays the clip from <see cref="Time"/> (the start after a stop); resumes when paused; goes on when playing.</summary>
    public void Play()
    {
        if (Playback.Play())
        {
            System.Backend.Started(this, Playback.Clip!, volume, false);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, without stopping it (a paused source holds it).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return;
        }
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        Playback.AddOneShot(clip, scale);
        System.Backend.Started(this, clip, volume * scale, true);
    }

    /// <summary>Holds the clip and its one-shots where they are.</summary>
    public void Pause() => Playback.Pause();

    public void UnPause() => Playback.UnPause();

    /// <summary>Silences the clip and every one-shot and rewinds to the start.</summary>
    public void Stop() => Playback.Stop();

    internal override void OnAttached()
    {
        system = AudioSystem.Of(GameObject.Runtime);
        system.Add(this);
    }

    internal override void OnObjectEnabled()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    internal override void OnObjectDisabled() => Stop();

    internal override void OnObjectDestroyed()
    {
        Stop();
        System.Backend.Released(this);
    }
}
