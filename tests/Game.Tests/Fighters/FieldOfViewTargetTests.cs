/*
 * Checks which bodies a view finds, which one it picks as its target and how it turns to face it.
 * The view sits at height 1 with a radius of 5 and an angle of 90° unless a test changes them. A
 * frame has to run after bodies are placed, because the search happens in the view's frame step;
 * FaceToTarget then works from the target that search left behind.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Fighters;

public sealed class FieldOfViewTargetTests : IDisposable
{
    private readonly FieldOfViewScene scene = new(new Vector3(0f, 1f, 0f));

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A body counts by its position, not its size: at 5.6 its 0.3 sphere reaches no nearer than
    /// 5.3. The angle limit is 45° to either side, so (2, 2) is out and (1.9, 2), at about 43.5°,
    /// is in. The angle is taken on the ground plane: the body one down and one ahead would be at
    /// exactly 45° in space and fail the strict test.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, false, true)] // straight ahead
    [InlineData(1f, 1f, 4.5f, false, true)]
    [InlineData(0f, 1f, 5.6f, false, false)] // beyond the radius
    [InlineData(3f, 1f, 0.5f, false, false)] // far off to the side
    [InlineData(0f, 1f, -3f, false, false)] // behind
    [InlineData(2f, 1f, 2f, false, false)] // exactly half the angle off: the test is strict
    [InlineData(-2f, 1f, 2f, false, false)]
    [InlineData(1.9f, 1f, 2f, false, true)]
    [InlineData(0f, 1f, 4f, true, true)] // a wall hides nothing from the search
    [InlineData(0f, 0f, 1f, false, true)] // lower than the eye, yet dead ahead
    public void A_body_is_found_inside_the_sector_only(float x, float y, float z, bool wallBetween, bool found)
    {
        var body = scene.Body("bot", new Vector3(x, y, z));
        if (wallBetween)
        {
            scene.Wall(-3f, 3f, 1.8f, 2.2f);
        }

        scene.Frames(1);

        Assert.Equal(found ? body.Transform : null, scene.View.currentTarget);
        Assert.Equal(found ? 1 : 0, scene.View.visibleTargets.Count);
    }

    [Fact]
    public void Several_bodies_come_nearest_first_and_the_nearest_is_the_target()
    {
        // The bodies are created out of order, so the sorted result cannot come from creation
        // order. The distances are 4, 3 and about 3.44; the one behind is closest at 2.24 or less
        // in any case but lies outside the sector.
        var far = scene.Body("far", new Vector3(0f, 1f, 4f));
        var near = scene.Body("near", new Vector3(0f, 1f, 3f));
        var middle = scene.Body("middle", new Vector3(-2f, 1f, 2.8f));
        scene.Body("behind", new Vector3(0f, 1f, -1f));

        scene.Frames(1);

        Assert.Equal([near.Transform, middle.Transform, far.Transform], scene.View.visibleTargets);
        Assert.Same(near.Transform, scene.View.currentTarget);
        Assert.Equal(3f, scene.View.distantToTarget, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(7.3f, -4.1f, 135f)]
    [InlineData(-13f, 12.5f, 250f)] // near a corner of the crowd, looking out
    [InlineData(20f, 0f, 270f)] // outside it, looking in
    public void In_a_crowd_the_target_is_the_nearest_of_all_it_sees(float x, float z, float yaw)
    {
        // A fixed seed gives the same crowd on each run, so a failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < 160; i++)
        {
            scene.Body($"bot {i}", new Vector3((random.NextSingle() * 30f) - 15f, 0f, (random.NextSingle() * 30f) - 15f));
        }
        scene.View.viewRadius = 10f;
        var root = scene.View.Transform.Root;

        var seen = 0;
        for (var turn = 0; turn < 8; turn++)
        {
            // Eight steps of 45° make a full turn while the viewer also drifts sideways, so each
            // look covers different bodies.
            root.SetPositionAndRotation(new Vector3(x + turn, 1f, z - turn), MathUtil.Euler(0f, yaw + (turn * 45f), 0f));
            scene.Frames(1);

            var all = scene.View.visibleTargets;
            // With nothing in view FirstOrDefault gives null, so an empty look must also clear the
            // target left by the look before.
            Assert.Same(all.FirstOrDefault(), scene.View.currentTarget);
            if (all.Count > 0)
            {
                seen++;
                Assert.Equal(Vector3.Distance(scene.View.Transform.Position, all[0].Position), scene.View.distantToTarget);
            }
        }
        // Looks that see nothing skip the distance check, so at least one has to see something for
        // the test to mean anything.
        Assert.True(seen > 0, "no look saw a target");
    }

    [Fact]
    public void A_fighter_never_targets_its_own_body()
    {
        // The body is on the target layer and right ahead, so nothing but sharing the view's root
        // keeps it from being found.
        scene.Body("own body", new Vector3(0f, 1f, 0.5f), scene.View.Transform.Root);

        scene.Frames(1);

        Assert.Null(scene.View.currentTarget);
    }

    [Fact]
    public void A_disabled_view_finds_nothing_and_keeps_its_last_target()
    {
        scene.View.Enabled = false;
        var body = scene.Body("bot", new Vector3(0f, 1f, 3f));
        scene.Frames(3);
        Assert.Null(scene.View.currentTarget);
        Assert.Empty(scene.View.visibleTargets);

        scene.View.Enabled = true;
        scene.Frames(1);
        scene.View.Enabled = false;
        // The body moves behind the view, where a running search would drop it, so a target that
        // remains shows no search took place.
        body.Transform.Position = new Vector3(0f, 1f, -3f);
        scene.Frames(3);

        Assert.Same(body.Transform, scene.View.currentTarget);
    }

    [Theory]
    [InlineData(30f, 45f)] // half a turn in a 1/60 s frame
    [InlineData(60f, 90f)]
    [InlineData(6000f, 90f)] // a fraction above one stops at the target rather than swinging past it
    public void Facing_the_target_turns_a_step_about_the_vertical_only(float turnSpeed, float expectedYaw)
    {
        // The body is a quarter turn to the right and 2 above the eye. The step is turnSpeed times
        // the frame time: 30 / 60 gives half of 90°, 60 / 60 gives all of it, and 6000 / 60 is
        // capped at one. The height must not tilt the view.
        scene.Body("bot", new Vector3(4f, 3f, 0f));
        scene.View.viewAngle = 360f;
        scene.View.turnSpeed = turnSpeed;
        scene.Frames(1);

        scene.View.FaceToTarget();

        var euler = scene.View.Transform.EulerAngles;
        Assert.Equal(expectedYaw, euler.Y, 2);
        // DeltaAngle makes an angle just under 360° count as close to zero.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, euler.X), 3);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, euler.Z), 3);
    }

    [Fact]
    public void Facing_without_a_target_leaves_the_view_alone()
    {
        scene.Frames(1);
        scene.View.Transform.Rotation = MathUtil.Euler(0f, 30f, 0f);

        scene.View.FaceToTarget();

        Assert.Equal(30f, scene.View.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Facing_a_destroyed_target_leaves_the_view_alone()
    {
        var body = scene.Body("bot", new Vector3(0f, 1f, 3f));
        scene.Frames(1);
        // The view is shut first so that it keeps its reference to the body; a further search
        // would replace it. The body was straight ahead, so turning to it at the scene's speed of
        // 5 would move the yaw from 30° to about 27.5°.
        scene.View.Enabled = false;
        GameObject.Destroy(body);
        scene.Frames(1);
        scene.View.Transform.Rotation = MathUtil.Euler(0f, 30f, 0f);

        scene.View.FaceToTarget();

        Assert.Equal(30f, scene.View.Transform.EulerAngles.Y, 3);
    }
}
