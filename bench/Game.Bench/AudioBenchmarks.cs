using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosts;

namespace Game.Bench;

/// <summary>
/// Start-up synthesis of the whole sound catalogue, and eight sources playing (two loops, six
/// channels taking a one-shot a frame): one game frame, and one frame of audio rendered as the
/// device backend does. The frame goals are no allocation.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int Sources = 8;

    private readonly float[] frameOfAudio = new float[AudioClip.DefaultSampleRate / 60];
    private HeadlessHost host = null!;
    private AudioSource[] sources = null!;
    private GameSounds sounds = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        sounds = GameSounds.Shared;
        sources = new AudioSource[Sources];
        for (var i = 0; i < Sources; i++)
        {
            sources[i] = new GameObject($"channel{i}").AddComponent<AudioSource>();
        }
        PlayLoop(sources[0], sounds.MatchMusic);
        PlayLoop(sources[1], sounds.KartEngine);
        for (var i = 0; i < 240; i++)
        {
            AdvanceOneFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public GameSounds SynthesiseCatalogue() => new();

    [Benchmark]
    public void AdvanceOneFrame()
    {
        OneShot();
        host.Runtime.RunFrame(HeadlessHost.DefaultFrameTime);
    }

    [Benchmark]
    public void RenderOneFrameOfAudio()
    {
        OneShot();
        foreach (var source in sources)
        {
            source.Playback.Render(frameOfAudio, AudioClip.DefaultSampleRate);
        }
    }

    private void OneShot()
    {
        frame++;
        sources[2 + (frame % (Sources - 2))].PlayOneShot(sounds.Punches[frame % 3], 0.8f);
    }

    private static void PlayLoop(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }
}
