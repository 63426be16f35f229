using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>An upright capsule along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius before scale; the larger of the X and Z scales applies.</summary>
    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    /// <summary>Total height, end caps included, before the Y scale.</summary>
    public float Height
    {
        get => height;
        set => Change(ref height, value);
    }

    internal override ShapeGeometry Geometry(Vector3 scale) =>
        new(ShapeKind.Capsule, new Vector3(radius * MathF.Max(scale.X, scale.Z), height * scale.Y, 0f));
}
