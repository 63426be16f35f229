using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Timing;

namespace Engine.Navigation;

/// <summary>
/// Moves every agent of one runtime once a frame, in the tweens stage: after game updates (which
/// set destinations and may teleport agents) and before animation and after-movement callbacks
/// (which read where agents ended up). Also holds the arena's surface that agents use by default.
/// </summary>
public sealed class NavAgentSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<GameRuntime, NavAgentSystem> Systems = [];

    private readonly List<NavMeshAgent> agents = [];

    private NavAgentSystem()
    {
    }

    /// <summary>The surface of agents that have none of their own.</summary>
    public NavSurface? Surface { get; set; }

    public static NavAgentSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new NavAgentSystem();
        r.AddSystem(FrameStage.Tweens, system);
        return system;
    });

    public void Tick(GameTime time)
    {
        var kept = 0;
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.IsDestroyed)
            {
                continue;
            }
            agents[kept++] = agent;
            if (agent.Enabled && agent.Awoken && agent.GameObject.ActiveInHierarchy)
            {
                agent.Tick(time.DeltaTime);
            }
        }
        agents.RemoveRange(kept, agents.Count - kept);
    }

    internal void Add(NavMeshAgent agent) => agents.Add(agent);
}
