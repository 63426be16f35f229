/// <summary>Turns the object slowly about the vertical axis, on game time: the fighter on the home podium.</summary>
public sealed class PodiumTurn : Behaviour
{
    public float degreesPerSecond = 30f;

    private float yaw;

    protected override void Start() => yaw = Transform.LocalEulerAngles.Y;

    protected override void Update()
    {
        yaw = (yaw + (degreesPerSecond * Time.DeltaTime)) % 360f;
        Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
    }
}
