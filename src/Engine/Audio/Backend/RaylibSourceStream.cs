using Raylib_cs;

namespace Engine.Audio.Backend;

/// <summary>
/// One source's raylib stream, fed from the source's own voices: raylib mixes the streams and
/// applies the volume at once, so fades are not delayed by audio already queued.
/// </summary>
internal sealed unsafe class RaylibSourceStream : IDisposable
{
    /// <summary>Frames per half of raylib's double buffer: about 46 ms, above any device period we meet.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioStream stream;
    private readonly float[] buffer = new float[BufferFrames];
    private StreamState state;
    private int silentBuffers;
    private int stopsSeen;

    public RaylibSourceStream(int stopsSeen)
    {
        stream = Raylib.LoadAudioStream(AudioClip.DefaultSampleRate, 32, 1);
        this.stopsSeen = stopsSeen;
    }

    private enum StreamState
    {
        Stopped,
        Playing,
        Paused,
    }

    public void Sync(AudioSource source)
    {
        var playback = source.Playback;
        if (playback.StopCount != stopsSeen)
        {
            // An explicit stop drops what is queued; a clip that simply ends plays out its tail.
            stopsSeen = playback.StopCount;
            Switch(StreamState.Stopped);
        }
        if (playback.Paused)
        {
            Switch(state == StreamState.Stopped ? StreamState.Stopped : StreamState.Paused);
            return;
        }
        if (state != StreamState.Playing && !playback.IsSounding)
        {
            return;
        }
        Raylib.SetAudioStreamVolume(stream, source.Mute ? 0f : source.Volume);
        Fill(playback);
        Switch(silentBuffers >= 2 ? StreamState.Stopped : StreamState.Playing);
    }

    public void Dispose() => Raylib.UnloadAudioStream(stream);

    private void Fill(SourcePlayback playback)
    {
        // Two halves at most: a refused update must not spin the frame.
        for (var half = 0; half < 2 && Raylib.IsAudioStreamProcessed(stream); half++)
        {
            silentBuffers = playback.IsSounding ? 0 : silentBuffers + 1;
            playback.Render(buffer, AudioClip.DefaultSampleRate);
            fixed (float* data = buffer)
            {
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
            }
        }
    }

    private void Flush()
    {
        // raylib only rewinds a stream that is running, so a paused one is let go first.
        if (state == StreamState.Paused)
        {
            Raylib.ResumeAudioStream(stream);
        }
        Raylib.StopAudioStream(stream);
        silentBuffers = 0;
    }

    private void Switch(StreamState next)
    {
        if (next == state)
        {
            return;
        }
        switch (next)
        {
            case StreamState.Stopped: Flush(); break;
            case StreamState.Paused: Raylib.PauseAudioStream(stream); break;
            default:
                if (state == StreamState.Paused)
                {
                    Raylib.ResumeAudioStream(stream);
                }
                else
                {
                    Raylib.PlayAudioStream(stream);
                }
                break;
        }
        state = next;
    }
}
