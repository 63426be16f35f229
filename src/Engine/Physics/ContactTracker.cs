using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Solid pairs in contact. The library's begin and end reports are queued during the step and
/// turned into enter, stay and exit events after it, when game code may run again. A pair
/// touches while the library keeps its contact data, which a shape moved inside its body drops
/// (<see cref="PhysicsBody.SetShapePose"/>) without an end report.
/// </summary>
internal sealed class ContactTracker(JitterSpace space)
{
    // Sized for a 200-fighter brawl's peaks (as the world's event list), so the fight never grows them.
    private readonly List<PhysicsEvent> reports = new(256);
    private static readonly Comparison<PressedContact> ByColliders = static (x, y) =>
        x.Mover.Id != y.Mover.Id ? x.Mover.Id.CompareTo(y.Mover.Id) : x.Other.Id.CompareTo(y.Other.Id);

    private readonly List<TouchingPair> pairs = new(1024);

    public void Began(Collider first, Collider second, Vector3 relativeVelocity) =>
        reports.Add(new PhysicsEvent(PhysicsCallback.CollisionEnter, first, second, relativeVelocity));

    public void Ended(Collider first, Collider second) =>
        reports.Add(new PhysicsEvent(PhysicsCallback.CollisionExit, first, second, default));

    public void EndStep(List<PhysicsEvent> events)
    {
        TakePressed();
        foreach (var report in reports)
        {
            var index = IndexOf(report.First, report.Second);
            if (report.Kind == PhysicsCallback.CollisionEnter && index < 0)
            {
                pairs.Add(new TouchingPair(report.First, report.Second, false, report.RelativeVelocity));
            }
            else if (report.Kind == PhysicsCallback.CollisionExit && index >= 0)
            {
                if (pairs[index].Touching)
                {
                    events.Add(report);
                }
                pairs.RemoveAt(index);
            }
        }
        reports.Clear();
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var touching = pair.Pressed is not null || space.HasContact(pair.First, pair.Second);
            if (touching != pair.Touching || touching)
            {
                var kind = !touching ? PhysicsCallback.CollisionExit : pair.Touching ? PhysicsCallback.CollisionStay : PhysicsCallback.CollisionEnter;
                events.Add(new PhysicsEvent(kind, pair.First, pair.Second, pair.ClosingVelocity, pair.Pressed));
            }
            if (touching)
            {
                // How fast the pair closes now, for a touch that begins again later.
                pairs[i] = pair with { Touching = true, ClosingVelocity = Closing(pair.First, pair.Second), Pressed = null };
            }
            else
            {
                pairs.RemoveAt(i--);
            }
        }
    }

    /// <summary>Moves cut short at a collider touch it in this step, whatever the library saw.</summary>
    private void TakePressed()
    {
        var pressed = space.Pressed;
        pressed.Sort(ByColliders);
        for (var i = 0; i < pressed.Count; i++)
        {
            var (mover, other, contact) = pressed[i];
            if (!mover.IsInWorld || !other.IsInWorld)
            {
                continue;
            }
            var index = IndexOf(mover, other);
            if (index < 0)
            {
                pairs.Add(new TouchingPair(mover, other, false, Closing(mover, other), contact));
            }
            else
            {
                pairs[index] = pairs[index] with { Pressed = contact };
            }
        }
        pressed.Clear();
    }

    /// <summary>A collider left the world: its pairs exit now (the library says nothing).</summary>
    public void Forget(Collider collider, List<PhysicsEvent> events)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.First == collider || pair.Second == collider)
            {
                pairs.RemoveAt(i);
                if (pair.Touching)
                {
                    events.Add(new PhysicsEvent(PhysicsCallback.CollisionExit, pair.First, pair.Second, default));
                }
            }
        }
        for (var i = reports.Count - 1; i >= 0; i--)
        {
            if (reports[i].First == collider || reports[i].Second == collider)
            {
                reports.RemoveAt(i);
            }
        }
    }

    /// <summary>The first collider's body velocity minus the second's (zero for a collider without a body).</summary>
    internal static Vector3 Closing(Collider first, Collider second) => VelocityOf(first) - VelocityOf(second);

    private static Vector3 VelocityOf(Collider collider) => collider.Body?.Rigidbody?.Velocity ?? Vector3.Zero;

    private int IndexOf(Collider first, Collider second)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if ((pair.First == first && pair.Second == second) || (pair.First == second && pair.Second == first))
            {
                return i;
            }
        }
        return -1;
    }
}
