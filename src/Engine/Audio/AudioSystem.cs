using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// The sources of one runtime and the backend they are heard through. Ticked last among the
/// frame's engine systems, so volumes set by routines and tweens earlier in the frame apply.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<GameRuntime, AudioSystem> Systems = [];

    private readonly List<AudioSource> sources = [];
    private IAudioBackend? backend;

    private AudioSystem()
    {
    }

    /// <summary>The backend in use; a runtime nobody gave one plays into a <see cref="NullAudioBackend"/>.</summary>
    [AllowNull]
    public IAudioBackend Backend
    {
        get => backend ??= new NullAudioBackend();
        set => backend = value;
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    public static AudioSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new AudioSystem();
        r.AddSystem(FrameStage.Animation, system);
        return system;
    });

    public void Tick(GameTime time)
    {
        var kept = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            if (!sources[i].IsDestroyed)
            {
                sources[kept++] = sources[i];
            }
        }
        sources.RemoveRange(kept, sources.Count - kept);
        Backend.Update(sources, time.UnscaledDeltaTime);
    }

    /// <summary>Renders the next <paramref name="seconds"/> of every source as if they had been heard.</summary>
    public AudioClip RenderMix(string name, float seconds, int sampleRate = AudioClip.DefaultSampleRate) =>
        AudioMixer.Render(name, sources, seconds, sampleRate);

    internal void Add(AudioSource source) => sources.Add(source);
}
