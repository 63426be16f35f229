using System.Numerics;
using Engine.Physics;

/// <summary>
/// A dropped pickup: it is thrown up, falls under its own gravity and, once on the floor, homes in
/// on the player fighter.
/// </summary>
public sealed class ItemDrop : Behaviour
{
    public const float SpinPerFrame = 10f;
    public const float HomingSpeed = 20f;
    public const float Gravity = 20f;
    public const float MaxFallSpeed = 10f;
    public const float MinLaunch = 10f;
    public const float MaxLaunch = 12f;

    private static readonly Vector3 Spin = new(0f, SpinPerFrame, 0f);

    public InGameItem? item;

    public Vector3 velocity = Vector3.UnitY;

    public Rigidbody? body;

    public bool isGrounded;

    protected override void Start()
    {
        item ??= GetComponent<InGameItem>();
        body ??= GetComponent<Rigidbody>();
        if (item is { item: InGameItem.TypeItem.GOLD })
        {
            OnGameManager.Instance.Coins.Add(Transform);
        }
        velocity *= Rng.Range(MinLaunch, MaxLaunch);
    }

    protected override void Update()
    {
        // Per frame on purpose: the spin speed follows the frame rate.
        Transform.Rotate(Spin);
        var dt = Time.DeltaTime;
        if (isGrounded)
        {
            var target = PlayerController.Instance.Transform.Position + Vector3.UnitY;
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target, HomingSpeed * dt);
            return;
        }
        Fly(dt);
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.GameObject);

    protected override void OnCollisionStay(Collision collision) => Touch(collision.GameObject);

    private void Fly(float dt)
    {
        var next = Transform.Position + (velocity * dt);
        if (body is null)
        {
            Transform.Position = next;
        }
        else
        {
            body.MovePosition(next);
        }
        velocity.Y = velocity.Y < -MaxFallSpeed ? -MaxFallSpeed : velocity.Y - (Gravity * dt);
        body?.Velocity = velocity;
    }

    private void Touch(GameObject other)
    {
        isGrounded = other.CompareTag(USER_DATA.TagBackGround);
        // Held still on the floor; off it, physics must catch it again or it would sink through.
        body?.IsKinematic = isGrounded;
    }
}
