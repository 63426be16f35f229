using System.Numerics;
using Engine.Physics;

/// <summary>
/// Keeps a fighter on its feet: a bump from another body does not set it sliding across the arena,
/// so it goes only where its stick, its agent or a knock-back puts it. Falling is left alone.
/// </summary>
public sealed class FootGrip : Behaviour
{
    public Rigidbody? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body is { IsKinematic: false } && body.Velocity is { } velocity && (velocity.X != 0f || velocity.Z != 0f))
        {
            body.Velocity = new Vector3(0f, velocity.Y, 0f);
        }
    }
}
