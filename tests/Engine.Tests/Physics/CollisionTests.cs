/*
 * Runs small physics scenes and checks what touching bodies report and how they move: landing, a
 * kinematic body released by touch, layer rules, a throwing callback and the release of destroyed
 * bodies. Each test owns a PhysicsScene, adds its recording components before stepping, steps a
 * fixed count or until a condition holds, and then reads the recorders. Log entries join the
 * callback name and the other object's name with a colon, so the names given at creation are part
 * of what is asserted.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void Falling_box_reports_its_landing_with_the_contact_on_the_floor()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var box = scene.Box("box", new Vector3(0f, 2f, 0f), Vector3.One, dynamic: true);
        var boxLog = box.GameObject.AddComponent<ContactLog>();
        var probe = box.GameObject.AddComponent<CollisionProbe>();

        scene.Steps(60);

        Assert.Equal("CollisionEnter:ground", boxLog.Entries[0]);
        Assert.Contains("CollisionStay:ground", boxLog.Entries);
        Assert.Equal("CollisionEnter:box", groundLog.Entries[0]);
        Assert.InRange(boxLog.LastContactCount, 1, Collision.MaxContacts);
        // The floor's top is at height 0, so the contact lies near Y 0 and the unit box rests with
        // its centre near 0.5. One decimal is compared, which leaves room for slight sinking.
        Assert.Equal(0f, boxLog.LastContact.Point.Y, 1);
        // The normal is told from the receiver's side: the box is given one pointing up, the
        // ground the same contact with one pointing down.
        Assert.True(boxLog.LastContact.Normal.Y > 0.99f, $"box normal {boxLog.LastContact.Normal}");
        Assert.True(groundLog.LastContact.Normal.Y < -0.99f, $"ground normal {groundLog.LastContact.Normal}");
        Assert.Null(probe.OtherRigidbody);
        Assert.True(probe.ImpactSpeed < -1f, $"relative velocity {probe.ImpactSpeed}");
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kinematic_obstacle_turns_dynamic_while_the_player_touches_it(bool byTrigger)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var obstacle = scene.Box("obstacle", new Vector3(3f, 0.5f, 0f), Vector3.One, dynamic: true);
        var obstacleBody = obstacle.GetComponent<Rigidbody>()!;
        // Created as dynamic to get a Rigidbody, then held kinematic until something touches it.
        obstacleBody.IsKinematic = true;
        if (byTrigger)
        {
            var zone = new GameObject("reach");
            // Keeping the local position centres the zone on the obstacle. It spans X 2 to 4
            // against the box's 2.5 to 3.5, so a player of radius 0.5 meets it with its centre at
            // 1.5 rather than 2.
            zone.Transform.SetParent(obstacle.Transform, worldPositionStays: false);
            var trigger = zone.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(2f, 2f, 2f);
            trigger.IsTrigger = true;
        }
        var wakes = obstacle.GameObject.AddComponent<WakeWhenTouched>();
        var player = scene.Sphere("player", new Vector3(0f, 0.5f, 0f), 0.5f, dynamic: true);
        player.GameObject.Tag = "Player";
        var playerBody = player.GetComponent<Rigidbody>()!;
        playerBody.Velocity = new Vector3(4f, 0f, 0f);

        Assert.True(scene.StepUntil(() => !obstacleBody.IsKinematic, 100), "never turned dynamic");
        // Hitting the box while it was still kinematic can cost the player its speed, so the speed
        // is given again; otherwise the push past 3.05 might not happen.
        playerBody.Velocity = new Vector3(4f, 0f, 0f);
        scene.Steps(10);
        // Moving the player far away ends the touch, and the steps that follow leave time for the
        // exit to make the obstacle kinematic again.
        playerBody.Teleport(new Vector3(-10f, 0.5f, 0f));
        playerBody.Velocity = Vector3.Zero;
        scene.Steps(5);

        Assert.True(obstacleBody.IsKinematic);
        Assert.Equal(1, wakes.Woken);
        Assert.True(obstacle.Transform.Position.X > 3.05f, $"not pushed: {obstacle.Transform.Position}");
        // The comparison is exact: no speed from the push may remain once the body is kinematic
        // again.
        Assert.Equal(Vector3.Zero, obstacleBody.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Collision_matrix_decides_whether_layers_meet(bool collide)
    {
        using var scene = new PhysicsScene();
        scene.World.SetLayersCollide(0, 5, collide);
        scene.Ground();
        var ball = scene.Sphere("ball", new Vector3(0f, 1f, 0f), 0.5f, dynamic: true);
        ball.GameObject.Layer = 5;

        scene.Steps(50);

        // With the layers meeting, the ball rests at about 0.5; without, it falls through the
        // floor and its height is below 0 after 50 steps.
        Assert.Equal(collide, ball.Transform.Position.Y > 0f);
    }

    /// <summary>A solid volume swung into a resting body on layers that do not push: reported with where they touch, and nothing moves.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layers_that_do_not_push_still_report_their_collisions(bool push)
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector3.Zero;
        scene.World.SetLayersPush(5, 0, push);
        var target = scene.Box("target", Vector3.Zero, Vector3.One, dynamic: true);
        var log = target.GameObject.AddComponent<ContactLog>();
        var striker = new GameObject("striker");
        striker.Transform.Position = new Vector3(-3f, 0f, 0f);
        striker.AddComponent<Rigidbody>().UseGravity = false;
        var fist = new GameObject("fist") { Layer = 5 };
        fist.Transform.SetParent(striker.Transform, worldPositionStays: false);
        fist.AddComponent<SphereCollider>().Radius = 0.5f;
        scene.Steps(3);

        // The fist's centre goes to -3 + 2.3 = -0.7 and its surface to -0.2, which is 0.3 inside
        // the target's face at -0.5. The contact range checked below covers both surfaces.
        fist.Transform.LocalPosition = new Vector3(2.3f, 0f, 0f);
        scene.Steps(10);
        fist.Transform.LocalPosition = Vector3.Zero;
        scene.Steps(3);

        var touches = log.Entries.Where(e => e.EndsWith(":fist", StringComparison.Ordinal)).ToList();
        Assert.Equal("CollisionEnter:fist", touches[0]);
        Assert.Equal("CollisionExit:fist", touches[^1]);
        Assert.All(touches[1..^1], e => Assert.Equal("CollisionStay:fist", e));
        Assert.InRange(log.LastContact.Point.X, -0.6f, -0.1f);
        Assert.Equal(push, target.Transform.Position.X > 0.01f);
        if (!push)
        {
            // Without a push nothing parts the two, so the ten held steps must show up as reports.
            // With a push the target may leave early, so no count is asked for.
            Assert.True(touches.Count >= 10, $"only {touches.Count} reports");
            Assert.Equal(Vector3.Zero, target.Transform.Position);
            Assert.Equal(new Vector3(-3f, 0f, 0f), striker.Transform.Position);
        }
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_and_the_others_still_run()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        // Thrower and log share one object, the thrower added first, so a filled log shows that
        // the exception did not end the round of callbacks.
        ground.GameObject.AddComponent<ThrowingBehaviour>();
        var log = ground.GameObject.AddComponent<ContactLog>();
        scene.Box("box", new Vector3(0f, 0.6f, 0f), Vector3.One, dynamic: true);

        scene.Steps(10);

        Assert.Equal("CollisionEnter:box", log.Entries[0]);
        Assert.Equal(1, scene.Host.Runtime.Log.ExceptionCount);
    }

    [Fact]
    public void Destroyed_bodies_are_not_kept_by_the_collision_they_last_reported()
    {
        using var scene = new PhysicsScene();
        var pair = DropBoxOnGround(scene);

        // Stepping comes before collecting, so that the destruction is carried through and the
        // world has had the chance to drop its last collision. The second collection takes what
        // finalizers still held.
        scene.Steps(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal((false, false), (pair.Box.IsAlive, pair.Ground.IsAlive));
    }

    // Out of line: a debug build keeps this frame's temporaries alive until it returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Box, WeakReference Ground) DropBoxOnGround(PhysicsScene scene)
    {
        var ground = scene.Ground();
        var box = scene.Box("box", new Vector3(0f, 0.6f, 0f), Vector3.One, dynamic: true);
        var log = box.GameObject.AddComponent<ContactLog>();
        scene.Steps(10);
        // A stay proves that a collision was reported for this pair; without one the later check
        // on the weak references would show nothing.
        Assert.Contains("CollisionStay:ground", log.Entries);
        GameObject.Destroy(box.GameObject);
        GameObject.Destroy(ground.GameObject);
        return (new WeakReference(box), new WeakReference(ground));
    }
}
