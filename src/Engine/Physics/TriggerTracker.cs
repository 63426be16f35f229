namespace Engine.Physics;

/// <summary>
/// Trigger overlaps as sets per step: new pairs enter, kept pairs stay, missing pairs exit.
/// Events come out sorted by collider id so every run dispatches in the same order.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Lock gate = new();
    private readonly List<ColliderPair> ordered = [];
    private HashSet<ColliderPair> touched = [];
    private HashSet<ColliderPair> inside = [];

    /// <summary>Called by the collision filter, possibly from several threads at once.</summary>
    public void Touch(Collider a, Collider b)
    {
        var pair = ColliderPair.Of(a, b);
        lock (gate)
        {
            touched.Add(pair);
        }
    }

    public void EndStep(List<PhysicsEvent> events)
    {
        ordered.Clear();
        foreach (var pair in inside)
        {
            // A sleeping body inside a trigger is no longer tested, but it is still inside.
            if (!touched.Contains(pair) && !pair.IsAsleep)
            {
                ordered.Add(pair);
            }
            else
            {
                touched.Add(pair);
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
