using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

internal static class ShapeFactory
{
    /// <summary>Smallest extent we hand to the library, which rejects zero sizes.</summary>
    private const float MinExtent = 1e-4f;

    public static ColliderShape Create(Collider owner, ShapeGeometry geometry, Vector3 localPosition, Quaternion localRotation)
    {
        var rotation = JMatrix.CreateFromQuaternion(localRotation.ToJitter());
        return new ColliderShape(owner, Inner(geometry), localPosition.ToJitter(), rotation)
        {
            IsTrigger = owner.IsTrigger,
            Layer = owner.GameObject.Layer,
        };
    }

    private static RigidBodyShape Inner(ShapeGeometry geometry)
    {
        var e = Vector3.Max(geometry.Extents, new Vector3(MinExtent));
        return geometry.Kind switch
        {
            ShapeKind.Box => new BoxShape(e.X, e.Y, e.Z),
            ShapeKind.Sphere => new SphereShape(e.X),
            _ => new CapsuleShape(e.X, MathF.Max(0f, e.Y - (2f * e.X))),
        };
    }
}
