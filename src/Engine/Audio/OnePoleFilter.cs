namespace Engine.Audio;

/// <summary>A one-pole low-pass (6 dB per octave); its complement gives the high-pass.</summary>
internal struct OnePoleFilter
{
    private readonly float coefficient;
    private float state;

    public OnePoleFilter(float cutoff, int sampleRate)
    {
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        state = 0f;
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
