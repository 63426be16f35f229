using Engine.Audio;

namespace Game.Tests.Audio;

public sealed class GameSoundsTests
{
    private const float Headroom = -1f;

    // Quieter than this over the whole clip would be a recipe that lost its notes.
    private const double SilentRms = 0.005;

    private const float NearZero = 0.02f;

    public static TheoryData<string> Clips => [.. GameSounds.Shared.All.Select(c => c.Name)];

    public static TheoryData<string> Loops => [.. GameSounds.Shared.Loops.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_sounds_and_peaks_under_the_headroom(string name)
    {
        var clip = Find(name);

        Assert.InRange(clip.Length, 0.02f, 12f);
        Assert.True(Rms(clip.Samples) > SilentRms, $"{name} is silent");
        Assert.True(clip.PeakDecibels <= Headroom, $"{name} peaks at {clip.PeakDecibels:0.00} dBFS");
        // What the 16-bit form holds must not creep over the line either.
        Assert.True(AudioClip.FromPcm16(name, clip.ToPcm16()).PeakDecibels <= Headroom);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_start_and_end_near_zero_and_wrap_without_a_click(string name)
    {
        var samples = Find(name).Samples;

        Assert.InRange(samples[0], -NearZero, NearZero);
        Assert.InRange(samples[^1], -NearZero, NearZero);
        // The wrap from the last sample to the first is no bigger a step than the clip takes anywhere else.
        Assert.True(MathF.Abs(samples[^1] - samples[0]) <= LargestStep(samples), $"{name} clicks where it wraps");
    }

    [Fact]
    public void Names_are_unique_so_the_play_record_tells_clips_apart() =>
        Assert.Equal(GameSounds.Shared.All.Count, GameSounds.Shared.All.Select(c => c.Name).Distinct().Count());

    private static AudioClip Find(string name) => GameSounds.Shared.All.Single(c => c.Name == name);

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }

    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }
}
