namespace Engine.Audio;

/// <summary>
/// A loop of tracks on a grid of steps. Patterns are space-separated steps: a note name ("E4")
/// plays it, "x" plays the instrument's own pitch and "o" the same softly, "-" holds the note
/// before, "." rests. Shorter patterns repeat. Every note ends inside the loop, so it repeats seamlessly.
/// </summary>
public sealed class StepSequencer
{
    private const float SoftHit = 0.5f;

    /// <summary>Silence left at the loop's end so the last release has died away.</summary>
    private const float TailGap = 0.004f;

    private const float ShortestNote = 0.005f;

    private readonly List<(Tone Instrument, string[] Steps, float Gate)> tracks = [];

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="stepsPerBeat">4 makes each step a sixteenth note.</param>
    public StepSequencer(float tempo, int stepsPerBeat = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        StepSeconds = 60f / (tempo * stepsPerBeat);
    }

    public float StepSeconds { get; }

    public int StepCount { get; private set; }

    /// <summary>Seconds of one pass of the loop.</summary>
    public float Length => StepCount * StepSeconds;

    /// <param name="gate">Part of each step (or held run of steps) a note is held before its release.</param>
    /// <exception cref="ArgumentException">The pattern is empty, or its length does not divide the others'.</exception>
    public StepSequencer Track(Tone instrument, string pattern, float gate = 0.9f)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var longest = Math.Max(StepCount, steps.Length);
        if (steps.Length == 0 || longest % steps.Length != 0 || (StepCount > 0 && longest % StepCount != 0))
        {
            throw new ArgumentException($"a pattern of {steps.Length} steps does not fit a loop of {StepCount}", nameof(pattern));
        }
        StepCount = longest;
        tracks.Add((instrument, steps, gate));
        return this;
    }

    public AudioClip Render(string name, float peakDecibels = SoundBuilder.DefaultPeakDecibels)
    {
        var builder = new SoundBuilder(Length);
        foreach (var (instrument, steps, gate) in tracks)
        {
            for (var step = 0; step < StepCount; step++)
            {
                var note = NoteAt(instrument, steps, step, gate);
                if (note is not null)
                {
                    builder.Add(note, step * StepSeconds);
                }
            }
        }
        return builder.Build(name, peakDecibels);
    }

    private Tone? NoteAt(Tone instrument, string[] steps, int step, float gate)
    {
        var token = steps[step % steps.Length];
        if (token is "." or "-")
        {
            return null;
        }
        var frequency = token is "x" or "o" ? instrument.Frequency : Note.Frequency(token);
        var held = 1;
        while (step + held < StepCount && steps[(step + held) % steps.Length] == "-")
        {
            held++;
        }
        // What is left of the loop holds the note and its release; a late note gets a shorter release.
        var room = Length - (step * StepSeconds) - TailGap;
        var release = Math.Clamp(room - ShortestNote, 0f, instrument.Envelope.Release);
        var duration = Math.Clamp(room - release, ShortestNote, held * StepSeconds * gate);
        return instrument with
        {
            Frequency = frequency,
            EndFrequency = instrument.EndFrequency * frequency / instrument.Frequency,
            Duration = duration,
            Envelope = instrument.Envelope with { Release = release },
            Volume = instrument.Volume * (token == "o" ? SoftHit : 1f),
            Seed = instrument.Seed + (uint)step,
        };
    }
}
