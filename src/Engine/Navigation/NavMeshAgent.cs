using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Walks its object along paths on a surface. Moves on X and Z only, keeping the object's height.
/// Moves made to the transform from outside are followed: the agent is put back on the surface
/// and re-plans from where it was put once that is off its path. Paths are planned at once when a
/// destination is set, unless it is within <see cref="ReplanDistance"/> of the one planned for.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float ArriveSlack = 1e-4f;

    // Room for a long path from the start: a crowd of agents would otherwise grow their lists one by one.
    private readonly List<Vector3> corners = new(16);
    private NavAgentSystem? system;
    private NavSurface? surface;
    private Vector3 requested;
    private int corner;
    private float speed;
    private bool enabled = true;
    private int ownVersion = -1;
    private int plannedVersion = -1;
    private int surfaceVersion;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second per second, both speeding up and braking for the end of the path.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the agent turns to face where it walks; 0 leaves rotation alone.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>
    /// A destination set this close to the one the path was planned for keeps that path, and a push
    /// that leaves the agent this close to its path keeps it too: crowds set their targets and push
    /// each other every frame, and a plan each time costs more than all the rest of the walking.
    /// </summary>
    public float ReplanDistance { get; set; } = 0.25f;

    /// <summary>The agent stops this far short of the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>This agent's surface; when unset, the one of the runtime's agent system.</summary>
    public NavSurface? Surface
    {
        get => surface ?? system?.Surface;
        set => surface = value;
    }

    /// <summary>Off drops the path and stops the agent; on again it waits for a new destination.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
            {
                ResetPath();
            }
        }
    }

    /// <summary>Brakes to a halt but keeps the path; clear it to walk on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True while there is a path left to walk; false once arrived, when unreachable or reset.</summary>
    public bool HasPath => corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Where the current (or last) path ends: the nearest reachable point to what was asked.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The corner the agent is walking towards; its own position when it has no path.</summary>
    public Vector3 SteeringTarget => HasPath ? corners[corner] : Transform.Position;

    /// <summary>Along the path; what was left at arrival afterwards; infinite when the target was unreachable.</summary>
    public float RemainingDistance { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the current path, start first (for debug drawing).</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Plans a path from where the agent stands; false (and no path) when the target cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (PlanStillServes(target))
        {
            return true;
        }
        requested = target;
        return Plan(Transform.Position);
    }

    public void ResetPath()
    {
        corners.Clear();
        corner = 0;
        speed = 0f;
        Velocity = Vector3.Zero;
        RemainingDistance = 0f;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Puts the agent at a point (or the nearest one on its surface) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var onSurface = Surface is { } s && s.SamplePosition(position, out position);
        Transform.Position = position;
        ownVersion = Transform.Version;
        return onSurface;
    }

    internal override void OnAttached()
    {
        system = NavAgentSystem.Of(GameObject.Runtime);
        system.Add(this);
    }

    internal override void OnObjectDisabled() => ResetPath();

    internal void Tick(float deltaTime)
    {
        var s = Surface;
        if (s is null)
        {
            return;
        }
        var position = Transform.Position;
        var moved = Transform.Version != ownVersion;
        if (moved && !s.IsWalkable(position))
        {
            s.SamplePosition(position, out position);
        }
        if (HasPath && ((moved && Transform.Version != plannedVersion && OffPath(position)) || s.Version != surfaceVersion))
        {
            Plan(position);
        }
        if (HasPath)
        {
            position = Follow(position, deltaTime);
        }
        if (position != Transform.Position)
        {
            Transform.Position = position;
        }
        ownVersion = Transform.Version;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// A target close to the planned one, on an unchanged surface, while the agent is still on its
    /// path, or has arrived and stands where it arrived.
    /// </summary>
    private bool PlanStillServes(Vector3 target)
    {
        if (PathStatus != NavPathStatus.Complete || Surface is not { } s || s.Version != surfaceVersion ||
            Vector2.DistanceSquared(Flat(target), Flat(requested)) > ReplanDistance * ReplanDistance)
        {
            return false;
        }
        var position = Transform.Position;
        return HasPath
            ? !OffPath(position)
            : Vector2.DistanceSquared(Flat(position), Flat(Destination)) <= ReplanDistance * ReplanDistance;
    }

    /// <summary>Farther than <see cref="ReplanDistance"/> from the stretch of path it is walking.</summary>
    private bool OffPath(Vector3 position)
    {
        var from = Flat(corners[corner - 1]);
        var along = Flat(corners[corner]) - from;
        var offset = Flat(position) - from;
        var t = along.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(offset, along * t) > ReplanDistance * ReplanDistance;
    }

    private bool Plan(Vector3 from)
    {
        corners.Clear();
        corner = 0;
        var s = Surface;
        PathStatus = s is null ? NavPathStatus.Invalid : s.CalculatePath(from, requested, corners);
        plannedVersion = Transform.Version;
        surfaceVersion = s?.Version ?? 0;
        if (PathStatus == NavPathStatus.Invalid)
        {
            corners.Clear();
            speed = 0f;
            Velocity = Vector3.Zero;
            RemainingDistance = float.PositiveInfinity;
            return false;
        }
        corner = 1;
        Destination = corners[^1];
        RemainingDistance = PathLength(from);
        return true;
    }

    private Vector3 Follow(Vector3 position, float deltaTime)
    {
        var remaining = PathLength(position);
        var slack = remaining - StoppingDistance;
        if (slack <= ArriveSlack)
        {
            Arrive(remaining);
            return position;
        }
        // Brakes so that full deceleration ends at the stopping point.
        var cruise = IsStopped ? 0f : MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * slack));
        speed = MathUtil.MoveTowards(speed, cruise, Acceleration * deltaTime);
        var travel = MathF.Min(speed * deltaTime, slack);
        position = Advance(position, travel, out var direction);
        Velocity = new Vector3(direction.X, 0f, direction.Y) * speed;
        RemainingDistance = remaining - travel;
        Turn(direction, deltaTime);
        if (RemainingDistance - StoppingDistance <= ArriveSlack)
        {
            Arrive(RemainingDistance);
        }
        return position;
    }

    private void Arrive(float remaining)
    {
        corners.Clear();
        corner = 0;
        speed = 0f;
        Velocity = Vector3.Zero;
        RemainingDistance = remaining;
    }

    /// <summary>Moves along the corners, through as many as this frame's travel passes.</summary>
    private Vector3 Advance(Vector3 position, float travel, out Vector2 direction)
    {
        var p = Flat(position);
        direction = Vector2.Zero;
        while (travel > 0f)
        {
            var toCorner = Flat(corners[corner]) - p;
            var length = toCorner.Length();
            if (length > 1e-6f)
            {
                direction = toCorner / length;
            }
            if (length > travel)
            {
                p += direction * travel;
                break;
            }
            p += toCorner;
            travel -= length;
            if (corner == corners.Count - 1)
            {
                break;
            }
            corner++;
        }
        return new Vector3(p.X, position.Y, p.Y);
    }

    private void Turn(Vector2 direction, float deltaTime)
    {
        if (AngularSpeed <= 0f || direction == Vector2.Zero)
        {
            return;
        }
        var facing = MathUtil.LookRotation(new Vector3(direction.X, 0f, direction.Y));
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, AngularSpeed * deltaTime);
    }

    private float PathLength(Vector3 position)
    {
        var length = Vector2.Distance(Flat(position), Flat(corners[corner]));
        for (var i = corner; i < corners.Count - 1; i++)
        {
            length += Vector2.Distance(Flat(corners[i]), Flat(corners[i + 1]));
        }
        return length;
    }
}
