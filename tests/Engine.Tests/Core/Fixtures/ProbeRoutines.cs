using System.Collections;

namespace Engine.Tests.Core.Fixtures;

/// <summary>Routine bodies that journal through their probe.</summary>
public static class ProbeRoutines
{
    /// <summary>Forever: the wait (null: one frame), then "Name.label".</summary>
    public static IEnumerator Repeat(Probe owner, string label, object? wait = null)
    {
        while (true)
        {
            yield return wait;
            owner.Record(label);
        }
    }

    /// <summary>Once: the wait, then "Name.label".</summary>
    public static IEnumerator After(Probe owner, object? wait, string label)
    {
        yield return wait;
        owner.Record(label);
    }
}
