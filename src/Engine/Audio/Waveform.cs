namespace Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>Random levels held for one cycle of the frequency: high is hiss, low is crunch.</summary>
    Noise,
}
