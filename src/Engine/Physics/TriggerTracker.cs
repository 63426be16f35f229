using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Trigger overlaps as sets per step: new pairs enter, kept pairs stay, missing pairs exit.
/// Each step tests every trigger against what its volume reaches, so sleeping and non-dynamic
/// bodies count like any other. Events come out sorted by collider id so every run dispatches
/// in the same order.
/// </summary>
internal sealed class TriggerTracker
{
    // Room for a busy arena's overlaps from the start, so play never grows the sets.
    private const int ExpectedPairs = 512;

    private readonly List<ColliderPair> ordered = new(ExpectedPairs);
    private readonly List<ColliderShape> overlaps = [];
    private HashSet<ColliderPair> touched = new(ExpectedPairs);
    private HashSet<ColliderPair> inside = new(ExpectedPairs);

    /// <summary>Finds this step's overlaps of every trigger in the world.</summary>
    public void Detect(List<Collider> colliders, JitterSpace space)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Shape is not { IsTrigger: true } shape || !collider.IsInWorld)
            {
                continue;
            }
            space.TriggerOverlaps(shape, overlaps);
            for (var j = 0; j < overlaps.Count; j++)
            {
                touched.Add(ColliderPair.Of(collider, overlaps[j].Owner));
            }
            overlaps.Clear();
        }
    }

    public void EndStep(List<PhysicsEvent> events)
    {
        ordered.Clear();
        foreach (var pair in inside)
        {
            if (!touched.Contains(pair))
            {
                ordered.Add(pair);
            }
        }
        Emit(events, PhysicsCallback.TriggerExit);
        foreach (var pair in touched)
        {
            ordered.Add(pair);
        }
        ordered.Sort();
        foreach (var pair in ordered)
        {
            var kind = inside.Contains(pair) ? PhysicsCallback.TriggerStay : PhysicsCallback.TriggerEnter;
            events.Add(new PhysicsEvent(kind, pair.A, pair.B, default));
        }
        ordered.Clear();
        (inside, touched) = (touched, inside);
        touched.Clear();
    }

    /// <summary>A collider left the world: its pairs exit now (the library says nothing).</summary>
    public void Forget(Collider collider, List<PhysicsEvent> events)
    {
        ordered.Clear();
        foreach (var pair in inside)
        {
            if (pair.Contains(collider))
            {
                ordered.Add(pair);
            }
        }
        foreach (var pair in ordered)
        {
            inside.Remove(pair);
        }
        Emit(events, PhysicsCallback.TriggerExit);
    }

    private void Emit(List<PhysicsEvent> events, PhysicsCallback kind)
    {
        ordered.Sort();
        foreach (var pair in ordered)
        {
            events.Add(new PhysicsEvent(kind, pair.A, pair.B, default));
        }
        ordered.Clear();
    }
}
