using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Physics;

/// <summary>Game code walking its object along X by moving the transform each physics step.</summary>
internal sealed class Walker : Behaviour
{
    public float Speed { get; set; }

    protected override void FixedUpdate() => Transform.Position += new Vector3(Speed * Runtime.Time.DeltaTime, 0f, 0f);
}
