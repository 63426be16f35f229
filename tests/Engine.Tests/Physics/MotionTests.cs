/*
 * Checks how bodies move when driven by an impulse, by game code that writes the transform, or by
 * a single kinematic move. Expected positions follow from the sizes and centres given to the
 * PhysicsScene builders.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class MotionTests
{
    [Fact]
    public void Impulse_throws_a_box_that_lands_and_comes_to_rest()
    {
        using var scene = new PhysicsScene();
        // The top lies at -5 + 5 = 0, and the plain is wide enough for the box to come down on it
        // after a long flight.
        scene.Box("plain", new Vector3(0f, -5f, 0f), new Vector3(20000f, 10f, 20000f));
        var box = scene.Box("box", new Vector3(0f, 0.5f, 0f), Vector3.One, dynamic: true);
        var body = box.GetComponent<Rigidbody>()!;
        body.ContinuousCollision = true;
        var direction = Vector3.Normalize(new Vector3(1f, 1f, 0.3f));

        body.ApplyImpulse(500f * direction);

        // An impulse changes velocity by impulse over mass, at once and before any step; the two
        // are equal here because the body's mass is 1.
        Assert.True(Vector3.Distance(500f * direction, body.Velocity) < 0.01f, $"velocity {body.Velocity}");
        Assert.True(scene.StepUntil(() => box.Transform.Position.Y > 100f, 500), "never took off");
        Assert.True(scene.StepUntil(() => body.IsAtRest, 10_000), $"still moving at {box.Transform.Position}, {body.Velocity}");
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.8f);
        Assert.True(box.Transform.Position.X > 100f);
    }

    /// <summary>
    /// With a step of 0.02 s the fighter moves 0.12, 0.3 or 1 unit per step. The last equals the
    /// wall's thickness, so that case turns on continuous collision.
    /// </summary>
    [Theory]
    [InlineData(6f, false)]
    [InlineData(15f, false)]
    [InlineData(50f, true)]
    public void Fighter_walked_by_its_transform_stops_at_a_thin_wall(float speed, bool dash)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("wall", new Vector3(3f, 1.5f, 0f), new Vector3(1f, 3f, 10f));
        var fighter = scene.Fighter("fighter", Vector3.Zero);
        fighter.GetComponent<Rigidbody>()!.ContinuousCollision = dash;
        fighter.GameObject.AddComponent<Walker>().Speed = speed;

        scene.Steps(100);

        var position = fighter.Transform.Position;
        // The wall's near face is at 3 - 0.5 = 2.5 and the capsule's radius is 0.4, so the centre
        // should stop at about 2.1, with 0.05 allowed for penetration.
        Assert.InRange(position.X, 1.5f, 2.5f - 0.4f + 0.05f);
        Assert.InRange(position.Y, -0.05f, 0.1f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, fighter.Transform.Rotation) > 0.999f, $"tipped over: {fighter.Transform.Rotation}");
    }

    [Fact]
    public void Kinematic_platform_moved_by_its_transform_carries_no_drift()
    {
        using var scene = new PhysicsScene();
        var platform = scene.Box("platform", Vector3.Zero, new Vector3(2f, 0.2f, 2f), dynamic: true);
        var body = platform.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;

        platform.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.Steps(1);
        var afterMove = platform.Transform.Position;
        // If the one-unit move had been turned into a lasting velocity, the platform would slide
        // on during these steps.
        scene.Steps(10);

        Assert.Equal(1f, afterMove.X, 3);
        Assert.Equal(1f, platform.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
