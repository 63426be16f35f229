using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the object's local axes, before scale.</summary>
    public Vector3 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => new(ShapeKind.Box, size * scale);
}
