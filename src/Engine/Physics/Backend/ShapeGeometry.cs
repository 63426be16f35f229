using System.Numerics;

namespace Engine.Physics.Backend;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>
/// A collider's size after scaling: full extents for a box, radius in X for a sphere,
/// radius in X and total height in Y for an upright capsule.
/// </summary>
internal readonly record struct ShapeGeometry(ShapeKind Kind, Vector3 Extents);
