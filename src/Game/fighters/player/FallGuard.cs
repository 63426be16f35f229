using System.Numerics;
using Engine.Navigation;
using Engine.Physics;

/// <summary>
/// Puts the player back on the arena when it drops far below the floor: a hard knock-back can,
/// very rarely, carry the body through the thin floor or over a wall, and a fall for ever would
/// leave the match without an end.
/// </summary>
public sealed class FallGuard : Behaviour
{
    /// <summary>Below the floor by more than this counts as fallen through.</summary>
    public const float FallDepth = 10f;

    /// <summary>Within this of the floor the position counts as standing.</summary>
    private const float StandingBand = 0.5f;

    public Rigidbody? body;

    public float floorHeight;

    private Vector3 lastStanding;
    private bool hasStood;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        if (MathF.Abs(position.Y - floorHeight) <= StandingBand)
        {
            lastStanding = position;
            hasStood = true;
            return;
        }
        if (position.Y > floorHeight - FallDepth || !hasStood || body is null)
        {
            return;
        }
        // The last place it stood may be past a wall it was thrown through: the arena's nearest walkable point.
        var back = NavAgentSystem.Of(Runtime).Surface is { } surface && surface.SamplePosition(lastStanding, out var onArena)
            ? onArena with { Y = floorHeight }
            : lastStanding;
        Log.Warning($"player fell through the floor at {position}; put back at {back}");
        body.Velocity = Vector3.Zero;
        body.Teleport(back);
        GetComponent<NavMeshAgent>()?.Warp(back);
    }
}
