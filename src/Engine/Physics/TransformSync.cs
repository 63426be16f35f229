using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Moves between transforms and bodies around each step. Before it, a transform that game code
/// moved (its version changed) drives its body: the offset becomes extra velocity for that one
/// step. A dynamic body's offset is first swept against static and kinematic colliders and cut
/// (sliding along them), so walls stop it at any speed while dynamic bodies get pushed. A static
/// collider is simply moved; a dynamic body's new rotation is set directly, a kinematic one turns
/// by angular velocity. After the step the extra velocity is taken out again and moving bodies
/// write their pose back.
/// </summary>
internal sealed class TransformSync(ColliderRegistry registry, JitterSpace space)
{
    private const float MinMoveSquared = 1e-12f;
    private const float MinTurn = 1e-6f;

    public static void MarkSynced(Rigidbody rigidbody)
    {
        rigidbody.SyncedVersion = rigidbody.Transform.Version;
        var colliders = rigidbody.Body!.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].SyncedVersion = colliders[i].Transform.Version;
        }
    }

    public void BeforeStep(float step)
    {
        var bodies = registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            if (rigidbody.Transform.Version != rigidbody.SyncedVersion)
            {
                rigidbody.SyncedVersion = rigidbody.Transform.Version;
                rigidbody.MovedByGame = true;
                Drive(rigidbody, step);
            }
        }
        var colliders = registry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Transform.Version != collider.SyncedVersion || collider.Shape!.Layer != collider.GameObject.Layer)
            {
                registry.MarkChanged(collider);
            }
        }
        registry.Flush();
    }

    public void AfterStep()
    {
        var bodies = registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            rigidbody.Body!.StepDone();
            Release(rigidbody);
            // A move that was cut short (or fully blocked) still has to snap the transform back.
            if (rigidbody.MovedByGame || rigidbody.Body!.IsActive)
            {
                rigidbody.MovedByGame = false;
                rigidbody.Transform.SetPositionAndRotation(rigidbody.Body!.Position, rigidbody.Body.Rotation);
                MarkSynced(rigidbody);
            }
        }
    }

    private void Drive(Rigidbody rigidbody, float step)
    {
        var body = rigidbody.Body!;
        var transform = rigidbody.Transform;
        var target = transform.Rotation;
        var turn = Quaternion.Normalize(target * Quaternion.Inverse(body.Rotation));
        if (1f - MathF.Abs(turn.W) > MinTurn)
        {
            if (rigidbody.IsKinematic)
            {
                rigidbody.DriveAngularVelocity = AngularVelocity(turn, step);
                body.AngularVelocity += rigidbody.DriveAngularVelocity;
            }
            else
            {
                body.Rotation = target;
            }
        }
        var offset = transform.Position - body.Position;
        if (!rigidbody.IsKinematic && offset.LengthSquared() > MinMoveSquared)
        {
            // Pushing into a wall every step would only build up contact impulses (and spin).
            offset = space.ClipMove(body, offset);
        }
        if (offset.LengthSquared() > MinMoveSquared)
        {
            rigidbody.DriveBase = body.Velocity;
            rigidbody.DriveVelocity = offset / step;
            body.Velocity = rigidbody.DriveBase + rigidbody.DriveVelocity;
        }
    }

    /// <summary>
    /// Takes the step's extra velocity out again. What contacts removed from it (a wall, friction)
    /// must not come back as a push the other way, so the result never moves against the drive
    /// faster than the body did before it.
    /// </summary>
    private static void Release(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        var drive = rigidbody.DriveVelocity;
        if (drive == Vector3.Zero && rigidbody.DriveAngularVelocity == Vector3.Zero)
        {
            return;
        }
        if (drive != Vector3.Zero)
        {
            var velocity = body.Velocity - drive;
            var direction = Vector3.Normalize(drive);
            var along = Vector3.Dot(velocity, direction);
            var floor = MathF.Min(Vector3.Dot(rigidbody.DriveBase, direction), 0f);
            if (along < floor)
            {
                velocity += direction * (floor - along);
            }
            body.Velocity = velocity;
        }
        body.AngularVelocity -= rigidbody.DriveAngularVelocity;
        rigidbody.DriveVelocity = Vector3.Zero;
        rigidbody.DriveAngularVelocity = Vector3.Zero;
    }

    private static Vector3 AngularVelocity(Quaternion turn, float step)
    {
        if (turn.W < 0f)
        {
            turn = -turn;
        }
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var length = axis.Length();
        return length < 1e-8f ? Vector3.Zero : axis / length * (angle / step);
    }
}
