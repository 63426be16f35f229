using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// A solid collider as the obstacle grid holds it: its world pose taken from its body, where the
/// last physics step left it, so rays meet what the physics world's own rays meet.
/// </summary>
internal struct ObstacleShape
{
    public Collider Collider;
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Quaternion InverseRotation;
    /// <summary>Half extents of a box; the radius in X and half the straight part in Y for a capsule; the radius in X for a sphere.</summary>
    public Vector3 Half;
    public Vector3 BodyPosition;
    public Quaternion BodyRotation;
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Bounds Bounds;

    public static ObstacleShape Of(Collider collider)
    {
        var shape = new ObstacleShape { Collider = collider, Kind = collider.BuiltGeometry.Kind };
        shape.Place();
        return shape;
    }

    /// <summary>True when the body moved since it was placed.</summary>
    public readonly bool Moved() =>
        Collider.Body!.Position != BodyPosition || Collider.Body.Rotation != BodyRotation ||
        Collider.BuiltPosition != LocalPosition || Collider.BuiltRotation != LocalRotation;

    public void Place()
    {
        var body = Collider.Body!;
        BodyPosition = body.Position;
        BodyRotation = body.Rotation;
        LocalPosition = Collider.BuiltPosition;
        LocalRotation = Collider.BuiltRotation;
        Center = BodyPosition + Vector3.Transform(LocalPosition, BodyRotation);
        Rotation = Quaternion.Normalize(BodyRotation * LocalRotation);
        InverseRotation = Quaternion.Inverse(Rotation);
        var extents = Vector3.Max(Collider.BuiltGeometry.Extents, new Vector3(1e-4f));
        Half = Kind switch
        {
            ShapeKind.Box => extents * 0.5f,
            ShapeKind.Sphere => new Vector3(extents.X, 0f, 0f),
            _ => new Vector3(extents.X, MathF.Max(0f, (extents.Y / 2f) - extents.X), 0f),
        };
        Bounds = WorldBounds();
    }

    /// <summary>Distance along a unit ray to the surface, 0 from inside; false when it misses within the reach.</summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        var from = Vector3.Transform(origin - Center, InverseRotation);
        var along = Vector3.Transform(direction, InverseRotation);
        var found = Kind switch
        {
            ShapeKind.Box => ShapeRay.Box(from, along, Half, reach, out distance, out normal),
            ShapeKind.Sphere => ShapeRay.Sphere(from, along, Half.X, reach, out distance, out normal),
            _ => ShapeRay.Capsule(from, along, Half.X, Half.Y, reach, out distance, out normal),
        };
        normal = Vector3.Transform(normal, Rotation);
        return found;
    }

    private readonly Bounds WorldBounds()
    {
        Vector3 reach;
        if (Kind == ShapeKind.Box)
        {
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            reach = new Vector3(
                (MathF.Abs(m.M11) * Half.X) + (MathF.Abs(m.M21) * Half.Y) + (MathF.Abs(m.M31) * Half.Z),
                (MathF.Abs(m.M12) * Half.X) + (MathF.Abs(m.M22) * Half.Y) + (MathF.Abs(m.M32) * Half.Z),
                (MathF.Abs(m.M13) * Half.X) + (MathF.Abs(m.M23) * Half.Y) + (MathF.Abs(m.M33) * Half.Z));
        }
        else
        {
            var axis = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * Half.Y;
            reach = axis + new Vector3(Half.X);
        }
        return new Bounds(Center - reach, Center + reach);
    }
}
