/*
 * Keeps one list of animators per runtime and ticks them in the animation stage. The first call to
 * Of creates the system and registers it with the runtime; animators then add themselves when
 * attached.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>Advances every animator of one runtime once a frame, in the animation stage.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    /// <summary>
    /// Weak keys let a discarded runtime be collected together with its system.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRuntime, AnimationSystem> Systems = [];

    private readonly List<Animator> animators = [];
    private readonly HashSet<(object, string)> warned = [];

    private AnimationSystem(GameRuntime runtime)
    {
        Log = runtime.Log;
    }

    internal DebugLog Log { get; }

    public static AnimationSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new AnimationSystem(r);
        r.AddSystem(FrameStage.Animation, system);
        return system;
    });

    public void Tick(GameTime time)
    {
        // Compacts the list in place while ticking: with the second of three destroyed, the third
        // moves to slot 1 and the last slot is cut off afterwards. Disabled or inactive animators
        // are skipped but kept, so they can resume.
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.IsDestroyed)
            {
                continue;
            }
            animators[kept++] = animator;
            if (animator.Enabled && animator.Awoken && animator.GameObject.ActiveInHierarchy)
            {
                animator.Tick(time);
            }
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }

    internal void Add(Animator animator) => animators.Add(animator);

    /// <summary>True the first time a (key, name) pair is reported, so content mistakes warn once.</summary>
    internal bool FirstWarning(object key, string name) => warned.Add((key, name));
}
