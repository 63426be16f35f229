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

    /// <summary>
    /// Makes a shape of the same kind take a new size in place, so a fighter that grows keeps its
    /// shapes instead of getting new ones; false when the kinds differ. Only for a detached shape.
    /// </summary>
    public static bool TryResize(ColliderShape shape, ShapeGeometry built, ShapeGeometry wanted)
    {
        if (built.Kind != wanted.Kind)
        {
            return false;
        }
        var e = Clamped(wanted);
        switch (shape.OriginalShape)
        {
            case BoxShape box:
                box.Size = new JVector(e.X, e.Y, e.Z);
                return true;
            case SphereShape sphere:
                sphere.Radius = e.X;
                return true;
            case CapsuleShape capsule:
                capsule.Radius = e.X;
                capsule.Length = CapsuleLength(e);
                return true;
            default:
                return false;
        }
    }

    private static RigidBodyShape Inner(ShapeGeometry geometry)
    {
        var e = Clamped(geometry);
        return geometry.Kind switch
        {
            ShapeKind.Box => new BoxShape(e.X, e.Y, e.Z),
            ShapeKind.Sphere => new SphereShape(e.X),
            _ => new CapsuleShape(e.X, CapsuleLength(e)),
        };
    }

    private static Vector3 Clamped(ShapeGeometry geometry) => Vector3.Max(geometry.Extents, new Vector3(MinExtent));

    private static float CapsuleLength(Vector3 extents) => MathF.Max(0f, extents.Y - (2f * extents.X));
}
