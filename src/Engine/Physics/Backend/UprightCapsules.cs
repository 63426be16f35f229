using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// Contact between two capsules standing upright (fighters, whose rotation is locked to a yaw) or
/// balls (fists), in closed form: their axes are vertical segments or points, so the nearest points
/// lie straight across. The
/// library's general search answers the same within its tolerance, but a crowd presses bodies deeper
/// than the 2 cm past which it refines every pair with its slowest step. Same conventions as the
/// library's: a point on each surface reaching furthest into the other, the normal from the first
/// body towards the second, the depth positive.
/// </summary>
internal static class UprightCapsules
{
    // Within about half a degree of vertical; leaning capsules go through the general search.
    private const float Upright = 0.99995f;

    // Axes closer than this give no direction across; the general search decides such a pair.
    private const float Coincident = 1e-5f;

    /// <summary>
    /// Whether the two upright capsules overlap, with the contact when they do. <paramref name="decided"/>
    /// is false for pairs left to the general search: either shape neither an upright capsule nor a ball,
    /// or axes that coincide.
    /// </summary>
    public static bool Collide(RigidBodyShape a, RigidBodyShape b, out bool decided, out JVector pointA, out JVector pointB, out JVector normal, out float penetration)
    {
        pointA = pointB = normal = JVector.Zero;
        penetration = 0f;
        decided = false;
        if (!Axis(a, out var centreA, out var halfA, out var radiusA) || !Axis(b, out var centreB, out var halfB, out var radiusB))
        {
            return false;
        }
        var (heightA, heightB) = NearestHeights(centreA.Y - halfA, centreA.Y + halfA, centreB.Y - halfB, centreB.Y + halfB);
        var across = new JVector(centreB.X - centreA.X, heightB - heightA, centreB.Z - centreA.Z);
        var distance = across.Length();
        if (distance < Coincident)
        {
            return false;
        }
        decided = true;
        penetration = radiusA + radiusB - distance;
        if (penetration <= 0f)
        {
            return false;
        }
        normal = across * (1f / distance);
        pointA = new JVector(centreA.X, heightA, centreA.Z) + (normal * radiusA);
        pointB = new JVector(centreB.X, heightB, centreB.Z) - (normal * radiusB);
        return true;
    }

    /// <summary>The heights on two vertical segments nearest each other: the middle of their common stretch, or the facing ends.</summary>
    private static (float A, float B) NearestHeights(float lowA, float highA, float lowB, float highB)
    {
        var low = MathF.Max(lowA, lowB);
        var high = MathF.Min(highA, highB);
        if (low <= high)
        {
            var middle = (low + high) * 0.5f;
            return (middle, middle);
        }
        return highA < lowB ? (highA, lowB) : (lowA, highB);
    }

    /// <summary>The world centre, half axis length and radius of an upright capsule or a ball; false for any other shape.</summary>
    public static bool Axis(RigidBodyShape shape, out JVector centre, out float halfLength, out float radius)
    {
        centre = JVector.Zero;
        halfLength = radius = 0f;
        if (shape is not TransformedShape placed || shape.RigidBody is not { } body)
        {
            return false;
        }
        var orientation = body.Orientation;
        switch (placed.OriginalShape)
        {
            // A ball is a capsule with no length, upright whichever way it turns.
            case SphereShape sphere:
                radius = sphere.Radius;
                break;
            case CapsuleShape capsule when MathF.Abs(UpOf(placed, orientation).Y) >= Upright:
                halfLength = capsule.Length * 0.5f;
                radius = capsule.Radius;
                break;
            default:
                return false;
        }
        centre = body.Position + JVector.Transform(placed.Translation, orientation);
        return true;
    }

    /// <summary>The world direction of the placed shape's own up axis.</summary>
    public static JVector UpOf(TransformedShape placed, JQuaternion orientation) =>
        JVector.Transform(JVector.Transform(JVector.UnitY, placed.Transformation), orientation);
}
