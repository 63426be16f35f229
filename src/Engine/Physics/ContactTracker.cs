/*
 * Began and Ended only queue reports while the world steps. EndStep then plays them in order
 * against the touching list, which records the pairs that have had an enter but no exit, and adds
 * a stay for older pairs. Forget drops a leaving collider's pairs and adds their exits. Events go
 * into the caller's list, which ContactDispatcher runs through.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Solid pairs in contact. The library's begin and end reports are queued during the step and
/// turned into enter, stay and exit events after it, when game code may run again.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<PhysicsEvent> reports = [];
    private readonly List<TouchingPair> touching = [];

    public void Began(Collider first, Collider second, Vector3 relativeVelocity) =>
        reports.Add(new PhysicsEvent(PhysicsCallback.CollisionEnter, first, second, relativeVelocity));

    public void Ended(Collider first, Collider second) =>
        reports.Add(new PhysicsEvent(PhysicsCallback.CollisionExit, first, second, default));

    public void EndStep(List<PhysicsEvent> events, long step)
    {
        foreach (var report in reports)
        {
            // A begin for a pair already touching, or an end for one that is not, is dropped, so a
            // pair's enters and exits alternate.
            var index = IndexOf(report.First, report.Second);
            if (report.Kind == PhysicsCallback.CollisionEnter && index < 0)
            {
                touching.Add(new TouchingPair(report.First, report.Second, step));
                events.Add(report);
            }
            else if (report.Kind == PhysicsCallback.CollisionExit && index >= 0)
            {
                touching.RemoveAt(index);
                events.Add(report);
            }
        }
        reports.Clear();
        foreach (var pair in touching)
        {
            // A pair that began in step 10 has Since 10: it gets its enter in step 10 and its
            // first stay in step 11.
            if (pair.Since < step)
            {
                events.Add(new PhysicsEvent(PhysicsCallback.CollisionStay, pair.First, pair.Second, default));
            }
        }
    }

    /// <summary>A collider left the world: its pairs exit now (the library says nothing).</summary>
    public void Forget(Collider collider, List<PhysicsEvent> events)
    {
        // Goes backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var pair = touching[i];
            if (pair.First == collider || pair.Second == collider)
            {
                touching.RemoveAt(i);
                events.Add(new PhysicsEvent(PhysicsCallback.CollisionExit, pair.First, pair.Second, default));
            }
        }
        // Queued reports go too: a begin left here would put the departed collider back into
        // touching.
        for (var i = reports.Count - 1; i >= 0; i--)
        {
            if (reports[i].First == collider || reports[i].Second == collider)
            {
                reports.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Matches either order, so a report with its sides swapped still finds its pair.
    /// </summary>
    private int IndexOf(Collider first, Collider second)
    {
        for (var i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            if ((pair.First == first && pair.Second == second) || (pair.First == second && pair.Second == first))
            {
                return i;
            }
        }
        return -1;
    }
}
