namespace Engine.Audio;

/// <summary>
/// What one source is sounding: its own clip and the one-shots laid over it, with their positions.
/// Every backend and the offline mixer drive this same model, so they agree on what plays.
/// </summary>
internal sealed class SourcePlayback
{
    /// <summary>One-shots one source keeps at once; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private readonly Voice[] oneShots = new Voice[MaxOneShots];
    private Voice main = new() { Gain = 1f };
    private AudioClip? clip;
    private int oneShotCount;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }
            clip = value;
            main.Clip = null;
            main.Position = 0;
        }
    }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Paused { get; private set; }

    /// <summary>Something can be heard: the clip or a one-shot, and not paused.</summary>
    public bool IsSounding => !Paused && (main.Clip is not null || oneShotCount > 0);

    /// <summary>Counts explicit stops, so a backend can drop audio it has already queued.</summary>
    public int StopCount { get; private set; }

    public double Time
    {
        get => clip is null ? 0 : main.Position / clip.SampleRate;
        set => main.Position = clip is null || !double.IsFinite(value) ? 0 : Math.Clamp(value * clip.SampleRate, 0, clip.SampleCount);
    }

    /// <summary>Plays the clip from the current position; true when it was not already playing.</summary>
    public bool Play()
    {
        if (clip is null)
        {
            return false;
        }
        Paused = false;
        if (main.Clip is not null)
        {
            return false;
        }
        if (main.Position >= clip.SampleCount)
        {
            main.Position = 0;
        }
        main.Clip = clip;
        return true;
    }

    public void AddOneShot(AudioClip shot, float gain)
    {
        if (oneShotCount == MaxOneShots)
        {
            RemoveOneShot(0);
        }
        oneShots[oneShotCount++] = new Voice { Clip = shot, Gain = gain };
    }

    public void Pause()
    {
        if (IsSounding)
        {
            Paused = true;
        }
    }

    public void UnPause() => Paused = false;

    public void Stop()
    {
        main.Clip = null;
        main.Position = 0;
        Array.Clear(oneShots, 0, oneShotCount);
        oneShotCount = 0;
        Paused = false;
        StopCount++;
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> of real time, as if it had been heard.</summary>
    public void Advance(double seconds)
    {
        if (Paused)
        {
            return;
        }
        if (main.Clip is not null && !main.Advance(seconds * Pitch * main.Clip.SampleRate, Loop))
        {
            main.Clip = null;
        }
        for (var i = oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref oneShots[i];
            if (!shot.Advance(seconds * Pitch * shot.Clip!.SampleRate, false))
            {
                RemoveOneShot(i);
            }
        }
    }

    /// <summary>Overwrites <paramref name="output"/> with what sounds next, before the source's volume; advances.</summary>
    public void Render(Span<float> output, int sampleRate)
    {
        output.Clear();
        if (Paused)
        {
            return;
        }
        if (main.Clip is not null && !main.MixInto(output, Step(main.Clip, sampleRate), Loop))
        {
            main.Clip = null;
        }
        for (var i = oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref oneShots[i];
            if (!shot.MixInto(output, Step(shot.Clip!, sampleRate), false))
            {
                RemoveOneShot(i);
            }
        }
    }

    private double Step(AudioClip voiceClip, int sampleRate) => (double)Pitch * voiceClip.SampleRate / sampleRate;

    private void RemoveOneShot(int index)
    {
        oneShotCount--;
        Array.Copy(oneShots, index + 1, oneShots, index, oneShotCount - index);
        oneShots[oneShotCount] = default;
    }
}
