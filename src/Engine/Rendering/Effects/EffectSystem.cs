/*
 * Gives each runtime one list of live effects: enabled effects register through Of and Add,
 * disabled ones leave through Remove, and Tick moves the rest on with the runtime's own random
 * source.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering.Effects;

/// <summary>Advances the particle effects of one runtime in the animation stage, headless or not.</summary>
internal sealed class EffectSystem : IFrameSystem
{
    /// <summary>
    /// Weak keys let a runtime be collected although its system refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRuntime, EffectSystem> Systems = [];

    private readonly GameRuntime runtime;
    private readonly List<ParticleEffect> effects = [];

    private EffectSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    public static EffectSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new EffectSystem(r);
        r.AddSystem(FrameStage.Animation, system);
        return system;
    });

    public void Add(ParticleEffect effect)
    {
        // An effect listed twice would age twice per frame.
        if (!effects.Contains(effect))
        {
            effects.Add(effect);
        }
    }

    public void Remove(ParticleEffect effect) => effects.Remove(effect);

    public void Tick(GameTime time)
    {
        var dt = time.DeltaTime;
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Advance(dt, runtime.Random);
        }
    }
}
