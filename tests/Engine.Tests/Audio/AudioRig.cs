using Engine.Audio;
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Audio;

/// <summary>A headless runtime with its (null) audio backend, and flat clips whose mix is easy to read.</summary>
internal sealed class AudioRig : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public AudioSystem System => AudioSystem.Of(Host.Runtime);

    public NullAudioBackend Backend => (NullAudioBackend)System.Backend;

    /// <summary>A clip holding one level throughout, so a mix of several reads as the sum of levels.</summary>
    public static AudioClip Flat(string name, float level, float seconds) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    public AudioSource Source(string name, AudioClip? clip = null)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
