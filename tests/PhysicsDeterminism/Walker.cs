using System.Numerics;
using Engine.Core;

namespace PhysicsDeterminism;

/// <summary>Game code walking a fighter by moving its transform each physics step.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected override void FixedUpdate() => Transform.Position += Velocity * Runtime.Time.DeltaTime;
}
