using Engine.Physics;

/// <summary>An obstacle that stays put unless something pushes it: physics-driven only while touched.</summary>
public sealed class ObstacleObj : Behaviour
{
    public Rigidbody? body;

    protected override void Start() => body ??= GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision) => body?.IsKinematic = false;

    protected override void OnTriggerExit(Collider other) => body?.IsKinematic = true;
}
