/*
 * Holds the state of one routine run: its iterator, its owner, and what it waits for.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    PhysicsStep,
    Condition,
    Nested,
}

/// <summary>A pooled record of one running routine.</summary>
internal sealed class Routine
{
    public Behaviour? Owner { get; set; }

    public IEnumerator? Body { get; set; }

    /// <summary>
    /// Must differ from the number in older handles before the record is reused, or they would
    /// match the new run.
    /// </summary>
    public int Generation { get; set; }

    public bool Alive { get; set; }

    public RoutineWait Wait { get; set; }

    public long ResumeFrame { get; set; }

    public double WakeAt { get; set; }

    public Func<bool>? Condition { get; set; }

    public RoutineHandle Nested { get; set; }
}
