/*
 * Checks that the camera follows the player at a fixed offset, keeps its rotation, and returns
 * exactly to its place after a shake. Each test wires a CameraController by hand and steps the
 * host so the offset is taken before anything moves.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Match;

public sealed class CameraControllerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_camera_keeps_its_first_offset_to_the_player_after_the_frames_movement_and_never_turns()
    {
        var player = new GameObject("Player").Transform;
        player.Position = new Vector3(1f, 0f, 1f);
        var target = new GameObject("Camera Target").Transform;
        target.Position = new Vector3(1f, 10f, -7f);
        var holder = new GameObject("Main Camera");
        // The holder stays inactive until player and target are assigned, so the component does
        // not wake without them.
        holder.SetActive(false);
        var camera = holder.AddComponent<CameraController>();
        camera.Player = player;
        camera.target = target;
        var tilt = Quaternion.CreateFromYawPitchRoll(0f, 0.9f, 0f);
        holder.Transform.Rotation = tilt;
        holder.SetActive(true);
        game.Frames(1);
        player.Position = new Vector3(4f, 0f, -2f);
        // Moving the target now shows that the offset is not measured again; only the player's
        // move may count.
        target.Position = Vector3.Zero;

        game.Frames(1);

        // The offset is target minus player on the first frame: (1, 10, -7) - (1, 0, 1) = (0, 10,
        // -8). Added to the player's new place (4, 0, -2), it gives (4, 10, -10).
        Assert.Equal(new Vector3(0f, 10f, -8f), camera.offset);
        Assert.Equal(new Vector3(4f, 10f, -10f), holder.Transform.Position);
        Assert.Equal(tilt, holder.Transform.Rotation);
    }

    [Fact]
    public void A_shake_moves_the_camera_off_its_follow_position_for_a_moment_then_back_exactly_never_turning_it()
    {
        var player = new GameObject("Player").Transform;
        var holder = new GameObject("Main Camera");
        holder.Transform.SetPositionAndRotation(new Vector3(0f, 10f, -8f), Quaternion.CreateFromYawPitchRoll(0f, 0.9f, 0f));
        var camera = holder.AddComponent<CameraController>();
        camera.Player = player;
        camera.target = holder.Transform;
        camera.shaker = holder.AddComponent<Engine.Animation.Animator>();
        camera.shaker.Controller = CameraController.ShakeController();
        game.Frames(2);
        var follow = holder.Transform.Position;
        var rotation = holder.Transform.Rotation;

        camera.shaker.SetTrigger(CameraController.ShakeTrigger);
        var offFollow = 0;
        // The loop runs 0.1 s past ShakeTime, so its last frame falls after the shake and the
        // exact return can be checked.
        for (var t = 0f; t < CameraController.ShakeTime + 0.1f; t += game.Host.FrameTime)
        {
            game.Frames(1);
            offFollow += holder.Transform.Position != follow ? 1 : 0;
            Assert.Equal(rotation, holder.Transform.Rotation);
        }

        Assert.True(offFollow > 5, $"off its place in only {offFollow} frames");
        Assert.Equal(follow, holder.Transform.Position);
    }
}
