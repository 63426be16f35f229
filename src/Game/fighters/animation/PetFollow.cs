using System.Numerics;

/// <summary>Eases the pet towards a point beside its target, faster the higher the follow rate.</summary>
public sealed class PetFollow : Behaviour
{
    public Transform? targetTransfrom;

    public float timeFollow = 5f;

    public Vector3 offsetTf;

    protected override void Update()
    {
        if (targetTransfrom is not { } target || target.GameObject.IsMissing())
        {
            return;
        }
        // A long frame must not fling the pet past the point.
        var fraction = Math.Clamp(Time.DeltaTime * timeFollow, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + offsetTf, fraction);
    }
}
