/*
 * Compares the contacts that UprightCapsules and UprightOnBox compute directly with those of
 * NarrowPhase.MprEpa for the same pair of shapes. The helpers Ball and Capsule put single shapes
 * on bodies, and AssertMatches runs both calculations and compares overlap, depth, normal and
 * points. Other tests check that pairs outside the closed forms come back undecided. The world
 * only supplies the bodies and is never stepped, so poses stay as they were set.
 */
using Engine.Physics.Backend;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Tests.Physics;

/// <summary>The closed-form contacts of upright capsules, balls and level boxes agree with the library's general search.</summary>
public sealed class UprightCapsuleTests : IDisposable
{
    /// <summary>
    /// Length is the straight part between the cap centres, so the whole capsule is 0.9 + 2 x 0.45
    /// = 1.8 tall. A shape centre 0.9 above the body puts the capsule's foot at the body's
    /// position.
    /// </summary>
    private const float Radius = 0.45f;
    private const float Length = 0.9f;

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.6f, 0f, 0f, 0f, 0f)] // pressed deep into each other, side by side
    [InlineData(0.89f, 0f, 0.05f, 0f, 0f)] // barely touching
    [InlineData(0.95f, 0f, 0.2f, 0f, 0f)] // apart
    [InlineData(0.5f, 1.2f, 0.3f, 30f, -75f)] // one higher, turned bodies
    [InlineData(0.1f, 1.7f, 0f, 0f, 0f)] // one on top of the other, caps meeting
    [InlineData(0.2f, 1.9f, 0.1f, 0f, 0f)] // one above, apart
    [InlineData(-0.3f, -0.4f, 0.65f, 170f, 90f)]
    public void Contact_matches_the_general_search(float x, float y, float z, float yawA, float yawB)
    {
        // The shapes sit off their bodies' axes, so yaw also moves them. In the first case the
        // axes are 0.5 apart in X and 0.05 in Z, about 0.502 in all, and radii adding up to 0.9
        // leave a depth near 0.398.
        var a = Capsule(JVector.Zero, yawA, new JVector(0.1f, 0.9f, 0f));
        var b = Capsule(new JVector(x, y, z), yawB, new JVector(0f, 0.9f, -0.05f));

        AssertMatches(a, b, flatOnly: true);
    }

    /// <summary>
    /// The return value is the overlap; decided tells whether the method took the pair at all. If
    /// it is false the pair belongs to the general search and the answer means nothing.
    /// </summary>
    private delegate bool ClosedForm(RigidBodyShape a, RigidBodyShape b, out bool decided, out JVector pointA, out JVector pointB, out JVector normal, out float depth);

    private static bool Decides(TransformedShape a, TransformedShape b)
    {
        UprightOnBox.Collide(a, b, out var decided, out _, out _, out _, out _);
        return decided;
    }

    /// <summary>
    /// Same overlap, depth and normal; the same points across, and along the axes too unless
    /// <paramref name="flatOnly"/> (side by side, any height of the common stretch is as deep).
    /// Returns whether they overlap.
    /// </summary>
    private static bool AssertMatches(TransformedShape a, TransformedShape b, bool flatOnly, ClosedForm? collide = null)
    {
        var overlap = (collide ?? UprightCapsules.Collide)(a, b, out var decided, out var pointA, out var pointB, out var normal, out var depth);
        var expected = NarrowPhase.MprEpa(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position,
            out var libraryA, out var libraryB, out var libraryNormal, out var libraryDepth);

        // Checked before the results, since an undecided pair could agree with a miss by chance.
        Assert.True(decided);
        Assert.Equal(expected, overlap);
        // When the shapes are apart only the overlap is compared, as there is no contact to
        // describe.
        if (expected)
        {
            Assert.Equal(libraryDepth, depth, 3);
            // A dot product above 0.9999 allows about 0.8 degrees between the normals and fails if
            // one points the other way.
            Assert.True(JVector.Dot(normal, libraryNormal) > 0.9999f, $"normal {normal} against {libraryNormal}");
            AssertClose(libraryA, pointA, flatOnly);
            AssertClose(libraryB, pointB, flatOnly);
            // Holds whatever height the points were given: their separation along the normal has
            // to be the same in both results.
            Assert.Equal(JVector.Dot(libraryA - libraryB, normal), JVector.Dot(pointA - pointB, normal), 3);
        }
        return overlap;
    }

    [Theory]
    [InlineData(0.55f, 1.1f, 0.1f, 0.25f)] // a fist in a body's side
    [InlineData(0.2f, 2.0f, 0f, 0.25f)] // on its head
    [InlineData(0.65f, 0.3f, 0.3f, 0.25f)] // by its knees, apart
    [InlineData(-0.4f, 0.2f, 0.1f, 0.3f)]
    public void A_ball_against_a_capsule_matches_the_general_search(float x, float y, float z, float radius)
    {
        var capsule = Capsule(JVector.Zero, 40f, new JVector(0f, 0.9f, 0f));
        var ball = Ball(new JVector(x, y, z), radius);

        // Both orders are run because swapping the shapes swaps the points and turns the normal
        // round. In the first case the ball's centre is about 0.608 from the capsule's axis, which
        // against 0.45 + 0.25 is a depth of about 0.092.
        AssertMatches(capsule, ball, flatOnly: false);
        AssertMatches(ball, capsule, flatOnly: false);
    }

    [Theory]
    [InlineData(0.3f, -0.01f, -0.4f, 0f, 0.45f, true)] // a body resting on the floor
    [InlineData(-1.2f, -0.2f, 2.5f, 30f, 0.45f, true)] // sunk into a turned floor
    [InlineData(2f, 0.1f, 1f, 0f, 0.45f, false)] // just above it
    [InlineData(0.5f, 0.15f, 0.5f, 75f, 0f, true)] // a ball on it
    public void Standing_on_a_level_box_matches_the_general_search(float x, float y, float z, float boxYaw, float halfLength, bool touching)
    {
        var floor = world.CreateRigidBody();
        // One unit thick and centred at -0.5, so its top is at height 0. The sideways offset makes
        // the body's yaw shift the slab as well as turn it.
        var slab = new TransformedShape(new BoxShape(8f, 1f, 8f), new JVector(0.5f, -0.5f, 0f));
        floor.AddShape(slab);
        floor.Orientation = JQuaternion.CreateRotationY(boxYaw * MathF.PI / 180f);
        floor.MotionType = Jitter2.Dynamics.MotionType.Static;
        // halfLength only chooses the shape: above 0 gives the capsule, sized by the constants,
        // and 0 gives a ball of radius 0.25. The ball at 0.15 has its lowest point at -0.1, so it
        // touches.
        var standing = halfLength > 0f ? Capsule(new JVector(x, y, z), 20f, new JVector(0f, 0.9f, 0f)) : Ball(new JVector(x, y, z), 0.25f);

        Assert.Equal(touching, AssertMatches(slab, standing, flatOnly: false, UprightOnBox.Collide));
        Assert.Equal(touching, AssertMatches(standing, slab, flatOnly: false, UprightOnBox.Collide));
    }

    [Theory]
    [InlineData(4.6f, 0.3f, 0f)] // beside the box
    [InlineData(0f, -0.8f, 0f)] // sunk below its top
    public void Beside_or_inside_a_box_is_left_to_the_general_search(float x, float y, float z)
    {
        var floor = world.CreateRigidBody();
        var slab = new TransformedShape(new BoxShape(8f, 1f, 8f), new JVector(0f, -0.5f, 0f));
        floor.AddShape(slab);
        // The slab reaches X 4, so a capsule at 4.6 stands beyond its edge. With its foot at -0.8
        // the lower cap's centre is at -0.35, already below the top face.
        var standing = Capsule(new JVector(x, y, z), 0f, new JVector(0f, 0.9f, 0f));

        Assert.False(Decides(slab, standing));
    }

    [Fact]
    public void Leaning_capsules_and_boxes_are_left_to_the_general_search()
    {
        var upright = Capsule(JVector.Zero, 0f, new JVector(0f, 0.9f, 0f));
        var leaning = Capsule(new JVector(0.5f, 0f, 0f), 0f, new JVector(0f, 0.9f, 0f));
        // A tilt of 0.2 radians, about 11 degrees, is enough to take the capsule out of the
        // upright case.
        leaning.RigidBody.Orientation = JQuaternion.CreateRotationZ(0.2f);
        var box = world.CreateRigidBody();
        var boxShape = new TransformedShape(new BoxShape(1f), JVector.Zero);
        box.AddShape(boxShape);

        UprightCapsules.Collide(upright, leaning, out var leaningDecided, out _, out _, out _, out _);
        UprightCapsules.Collide(upright, boxShape, out var boxDecided, out _, out _, out _, out _);

        Assert.False(leaningDecided);
        Assert.False(boxDecided);
    }

    private TransformedShape Ball(JVector position, float radius)
    {
        var body = world.CreateRigidBody();
        // The offset lies along X, the axis the body is turned about, so the ball's centre is the
        // position plus 0.05 in X even though the orientation is not the identity.
        var ball = new TransformedShape(new SphereShape(radius), new JVector(0.05f, 0f, 0f));
        body.AddShape(ball);
        body.Position = position;
        body.Orientation = JQuaternion.CreateRotationX(0.7f);
        return ball;
    }

    private TransformedShape Capsule(JVector position, float yawDegrees, JVector centre)
    {
        var body = world.CreateRigidBody();
        var shape = new TransformedShape(new CapsuleShape(Radius, Length), centre);
        body.AddShape(shape);
        body.Position = position;
        body.Orientation = JQuaternion.CreateRotationY(yawDegrees * MathF.PI / 180f);
        return shape;
    }

    private static void AssertClose(JVector expected, JVector actual, bool flatOnly)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
        if (!flatOnly)
        {
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }
}
