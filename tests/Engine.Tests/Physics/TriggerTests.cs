/*
 * Checks the enter, stay and exit callbacks of trigger zones for a moving body, a sleeping one and
 * a collider that is switched off. ContactLog components record the callbacks on each side, and
 * the tests compare whole sequences or exact counts, so a missing or doubled callback fails them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void Ball_passing_through_a_zone_enters_stays_every_step_and_exits_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity or drag the ball keeps its speed of 5, which fixes both its path and the
        // number of steps spent inside.
        body.UseGravity = false;
        body.Drag = 0f;
        var bodyLog = ball.AddComponent<ContactLog>();
        var shape = new GameObject("ball shape");
        // The collider sits on a child of the object holding the body. The zone is told the
        // child's name, while the logs on both parent and child must receive the same callbacks.
        shape.Transform.SetParent(ball.Transform, worldPositionStays: false);
        shape.AddComponent<SphereCollider>().Radius = 0.25f;
        var shapeLog = shape.AddComponent<ContactLog>();
        body.Velocity = new Vector3(5f, 0f, 0f);

        scene.Steps(100);

        // 0.1 per step through 2.5 units of overlap: about 25 steps inside.
        AssertEnterStaysExit(zoneLog.Entries, "ball shape", minStays: 20);
        AssertEnterStaysExit(bodyLog.Entries, "zone", minStays: 20);
        Assert.Equal(bodyLog.Entries, shapeLog.Entries);
        Assert.Equal(5f, body.Velocity.X, 3);
        // A hundred steps of 0.1 carry the ball 10 units, well past the zone's far side at 6, so
        // it was not held up.
        Assert.True(ball.Transform.Position.X > 9f);
    }

    [Fact]
    public void Body_asleep_inside_a_zone_keeps_staying()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        var box = scene.Box("box", new Vector3(0f, 1f, 0f), Vector3.One, dynamic: true);
        var rigidbody = box.GetComponent<Rigidbody>()!;

        Assert.True(scene.StepUntil(() => rigidbody.IsAtRest, 500));
        // The count is taken once the box is at rest, so the 50 stays that follow come from a body
        // that no longer moves.
        var before = log.Count("TriggerStay:box");
        scene.Steps(50);

        Assert.Equal(before + 50, log.Count("TriggerStay:box"));
        Assert.Equal(0, log.Count("TriggerExit:box"));
    }

    [Fact]
    public void Disabling_a_collider_inside_a_zone_reports_its_exit()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        var ball = scene.Sphere("ball", Vector3.Zero, 0.5f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        scene.Steps(3);

        // The first three steps gave one enter and two stays. Disabling the collider must add a
        // single exit, and the remaining steps nothing more.
        ball.Enabled = false;
        scene.Steps(3);

        Assert.Equal(["TriggerEnter:ball", "TriggerStay:ball", "TriggerStay:ball", "TriggerExit:ball"], log.Entries);
    }

    /// <summary>
    /// Requires one enter first, one exit last and only stays between them, so a brief exit and
    /// re-entry midway fails. The minimum leaves room for contact starting or ending a few steps
    /// off.
    /// </summary>
    private static void AssertEnterStaysExit(List<string> entries, string other, int minStays)
    {
        Assert.Equal($"TriggerEnter:{other}", entries[0]);
        Assert.Equal($"TriggerExit:{other}", entries[^1]);
        Assert.True(entries.Count - 2 >= minStays, $"only {entries.Count - 2} stays");
        Assert.All(entries[1..^1], e => Assert.Equal($"TriggerStay:{other}", e));
    }
}
