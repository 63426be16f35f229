using Engine.Physics;

/// <summary>
/// Keeps a grown player's solid body slim enough for the ways between props: paths are planned
/// for an ordinary body, and a body several times as wide stuck at the first corner for good.
/// The drawn fighter and its fists still grow in full.
/// </summary>
public sealed class GrownBodyFit : Behaviour
{
    public const float MaxWorldRadius = 0.8f;

    public CapsuleCollider? body;

    /// <summary>The body's radius at normal size.</summary>
    public float radius;

    private float fittedScale;

    protected override void LateUpdate()
    {
        var scale = Transform.LossyScale.X;
        if (body is null || scale == fittedScale || scale <= 0f)
        {
            return;
        }
        fittedScale = scale;
        body.Radius = MathF.Min(radius, MaxWorldRadius / scale);
    }
}
