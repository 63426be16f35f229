using System.Numerics;
using Engine.Navigation;
using Engine.Physics;

/// <summary>
/// Puts the player back where it last stood on the arena when it drops far below the floor: a
/// hard knock-back can, very rarely, carry the body through the thin floor, and a fall for ever
/// would leave the match without an end.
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
        Log.Warning($"player fell through the floor at {position}; put back at {lastStanding}");
        body.Velocity = Vector3.Zero;
        body.Teleport(lastStanding);
        GetComponent<NavMeshAgent>()?.Warp(lastStanding);
    }
}
