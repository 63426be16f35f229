/*
 * Gives the physics backend a sphere shape, sized from a stored radius and the scale passed in.
 */
using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before scale; the largest scale axis applies.</summary>
    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    /// <summary>
    /// Only X carries the size: radius 0.5 at scale (1, 3, 2) gives 1.5.
    /// </summary>
    internal override ShapeGeometry Geometry(Vector3 scale) =>
        new(ShapeKind.Sphere, new Vector3(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 0f, 0f));
}
