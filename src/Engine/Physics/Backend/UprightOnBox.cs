using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// Contact of an upright capsule or a ball standing on a level box (a fighter on the floor), in
/// closed form: while the centre of its lower end is above the box's top face, the nearest points
/// lie straight down. Anything else (beside the box, sunk below its top, a box turned off level) is
/// left to the library's general search. Same conventions as <see cref="UprightCapsules"/>.
/// </summary>
internal static class UprightOnBox
{
    // Within about half a degree of level.
    private const float Level = 0.99995f;

    /// <summary>
    /// Whether the pair overlaps, with the contact when it does; <paramref name="decided"/> is false
    /// for pairs left to the general search.
    /// </summary>
    public static bool Collide(RigidBodyShape a, RigidBodyShape b, out bool decided, out JVector pointA, out JVector pointB, out JVector normal, out float penetration)
    {
        pointA = pointB = normal = JVector.Zero;
        penetration = 0f;
        decided = false;
        var boxFirst = a is TransformedShape { OriginalShape: BoxShape };
        var (box, standing) = boxFirst ? (a, b) : (b, a);
        if (box is not TransformedShape { OriginalShape: BoxShape shape } placed || box.RigidBody is not { } body ||
            !UprightCapsules.Axis(standing, out var centre, out var halfLength, out var radius))
        {
            return false;
        }
        var orientation = body.Orientation;
        var up = UprightCapsules.UpOf(placed, orientation);
        if (up.Y < Level)
        {
            return false;
        }
        var lowest = new JVector(centre.X, centre.Y - halfLength, centre.Z);
        var middle = body.Position + JVector.Transform(placed.Translation, orientation);
        var local = JVector.TransposedTransform(JVector.ConjugatedTransform(lowest - middle, orientation), placed.Transformation);
        var half = shape.Size * 0.5f;
        if (MathF.Abs(local.X) >= half.X || MathF.Abs(local.Z) >= half.Z || local.Y <= half.Y)
        {
            return false;
        }
        decided = true;
        var height = local.Y - half.Y;
        penetration = radius - height;
        if (penetration <= 0f)
        {
            return false;
        }
        var under = lowest - (up * height);
        var bottom = lowest - (up * radius);
        normal = boxFirst ? up : -up;
        (pointA, pointB) = boxFirst ? (under, bottom) : (bottom, under);
        return true;
    }
}
