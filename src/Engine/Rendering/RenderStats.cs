using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>What the last drawn frame cost in submissions to the graphics backend.</summary>
public sealed class RenderStats
{
    private static readonly ConditionalWeakTable<GameRuntime, RenderStats> PerRuntime = [];

    /// <summary>Draw submissions: instanced batches, single meshes, text runs and rectangles.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Meshes drawn, each instance of a batch counted.</summary>
    public int Instances { get; private set; }

    /// <summary>The counts of this runtime's last drawn frame; zeros while nothing draws (headless).</summary>
    public static RenderStats Of(GameRuntime runtime) => PerRuntime.GetValue(runtime, static _ => new RenderStats());

    internal void Reset()
    {
        DrawCalls = 0;
        Instances = 0;
    }

    internal void CopyFrom(RenderStats other)
    {
        DrawCalls = other.DrawCalls;
        Instances = other.Instances;
    }

    internal void Count(int instances = 1)
    {
        DrawCalls++;
        Instances += instances;
    }

    /// <summary>A 2D submission (text, rectangle): no mesh.</summary>
    internal void CountFlat() => DrawCalls++;
}
