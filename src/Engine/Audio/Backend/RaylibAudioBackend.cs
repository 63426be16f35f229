using Engine.Core;
using Raylib_cs;

namespace Engine.Audio.Backend;

/// <summary>Plays the sources on the sound device through raylib: one stream per source that has sounded.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, RaylibSourceStream> streams = [];
    private readonly AudioSystem system;

    private RaylibAudioBackend(AudioSystem system)
    {
        this.system = system;
    }

    /// <summary>
    /// Opens the sound device and makes it the runtime's backend. Without a device the game plays
    /// silently on the null backend, after one line in the log; null is returned then.
    /// </summary>
    public static RaylibAudioBackend? Open(GameRuntime runtime)
    {
        if (!AudioDeviceProbe.MayHaveDevice() || !InitDevice())
        {
            runtime.Log.Warning("no audio device: the game plays silently");
            return null;
        }
        var system = AudioSystem.Of(runtime);
        var backend = new RaylibAudioBackend(system);
        system.Backend = backend;
        return backend;
    }

    public void Started(AudioSource source, AudioClip clip, float volume, bool oneShot)
    {
    }

    public void Update(IReadOnlyList<AudioSource> sources, float realDeltaTime)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!streams.TryGetValue(source, out var stream))
            {
                if (!source.IsPlaying)
                {
                    continue;
                }
                stream = new RaylibSourceStream(source.Playback.StopCount);
                streams.Add(source, stream);
            }
            stream.Sync(source);
        }
    }

    public void Released(AudioSource source)
    {
        if (streams.Remove(source, out var stream))
        {
            stream.Dispose();
        }
    }

    /// <summary>Frees every stream and closes the device; the runtime falls back to the null backend.</summary>
    public void Dispose()
    {
        foreach (var stream in streams.Values)
        {
            stream.Dispose();
        }
        streams.Clear();
        if (system.Backend == this)
        {
            system.Backend = null;
        }
        Raylib.CloseAudioDevice();
    }

    private static bool InitDevice()
    {
        Raylib.SetAudioStreamBufferSizeDefault(RaylibSourceStream.BufferFrames);
        // raylib explains a failed start over several lines; our one line is enough. Warning is
        // the level the window host runs raylib at.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }
}
