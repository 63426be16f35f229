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
        if (body is not { IsKinematic: false })
        {
            return;
        }
        var velocity = body.Velocity;
        if (velocity.X != 0f || velocity.Z != 0f)
        {
            body.Velocity = velocity with { X = 0f, Z = 0f };
        }
    }
}
