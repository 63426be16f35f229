/*
 * Turns queued physics events into behaviour callbacks, telling each collider of a pair about the
 * other. Dispatch walks the queue in order: a trigger event goes straight to Notify without a
 * collision, while a solid one first gets its contacts and relative velocity. Notify chooses the
 * objects to tell and Send runs their active behaviours. One Collision serves both sides, so it is
 * refilled before each side's callbacks and cleared after the second.
 */
using Engine.Core;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Calls the behaviours on each collider's object and on its rigidbody's object (when that is
/// another one). One reused <see cref="Collision"/> and contact buffer: dispatch allocates nothing.
/// </summary>
internal sealed class ContactDispatcher(JitterSpace space)
{
    private readonly Collision collision = new();
    private readonly ContactPoint[] points = new ContactPoint[Collision.MaxContacts];

    internal void Dispatch(List<PhysicsEvent> events)
    {
        // Callbacks may queue more exits (a collider disabled in a callback): those run too.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.IsTrigger)
            {
                Notify(e.First, e.Kind, e.Second, null);
                Notify(e.Second, e.Kind, e.First, null);
            }
            else
            {
                DispatchCollision(e);
            }
        }
    }

    private void DispatchCollision(PhysicsEvent e)
    {
        var count = e.Kind == PhysicsCallback.CollisionExit ? 0 : space.ReadContacts(e.First, e.Second, points);
        // A cut move's contact stands in when the read gave none, taking count from 0 to 1.
        if (count == 0 && e.Pressed is { } pressed && e.Kind != PhysicsCallback.CollisionExit)
        {
            points[count++] = pressed;
        }
        // Enter uses the velocity recorded with the event, as the bodies' own may have changed
        // since.
        var relative = e.Kind == PhysicsCallback.CollisionEnter ? e.RelativeVelocity : ContactTracker.Closing(e.First, e.Second);
        var contacts = points.AsSpan(0, count);
        // Stored normals leave First but a receiver's must point towards it, hence -1 here and 1
        // for Second.
        collision.Set(e.Second, contacts, -1f, relative);
        Notify(e.First, e.Kind, e.Second, collision);
        collision.Set(e.First, contacts, 1f, -relative);
        Notify(e.Second, e.Kind, e.First, collision);
        collision.Clear();
    }

    private static void Notify(Collider receiver, PhysicsCallback kind, Collider other, Collision? collision)
    {
        var own = receiver.GameObject;
        Send(own, kind, other, collision);
        var body = receiver.AttachedRigidbody;
        // Without this test a collider on its rigidbody's own object would be told twice.
        if (body is not null && body.GameObject != own)
        {
            Send(body.GameObject, kind, other, collision);
        }
    }

    private static void Send(GameObject target, PhysicsCallback kind, Collider other, Collision? collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.RunPhysics(kind, other, collision);
            }
        }
    }
}
