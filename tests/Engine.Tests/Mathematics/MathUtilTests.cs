/*
 * Checks the angle, smoothing and rotation helpers of MathUtil, all in degrees, with Z as forward
 * and Y as up. Rotations are judged by where they send the axes, because different angles can
 * describe one rotation. Angles are compared through DeltaAngle, so that values on either side of
 * a full turn count as close. The smoothing tests carry one velocity from call to call, as a
 * caller must.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class MathUtilTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<Vector3> Directions => new()
    {
        Vector3.UnitZ,
        Vector3.UnitX,
        -Vector3.UnitX,
        -Vector3.UnitZ,
        new Vector3(3f, 4f, -2f),
        new Vector3(-0.2f, -5f, 0.1f),
        Vector3.UnitY,
        -Vector3.UnitY,
    };

    /// <summary>
    /// The pitch stays within 90 degrees of level (300 is -60). Past that, a second set of angles
    /// gives the same rotation and the round trip would have no single answer.
    /// </summary>
    public static TheoryData<Vector3> EulerAngles => new()
    {
        new Vector3(0f, 0f, 0f),
        new Vector3(30f, 40f, 50f),
        new Vector3(10f, 200f, 300f),
        new Vector3(300f, 359f, 1f),
        new Vector3(45f, 90f, 0f),
        new Vector3(80f, 123f, 250f),
    };

    public static TheoryData<Vector3> NearlyStraightUpOrDown => new()
    {
        new Vector3(89.5f, 30f, 20f),
        new Vector3(-89.5f, 30f, 20f),
        new Vector3(89.9f, 250f, 100f),
        new Vector3(90f, 45f, 0f),
        new Vector3(-90f, 45f, 0f),
    };

    /// <summary>
    /// Results lie above -180 and up to 180, so half a turn comes out as +180 whichever way it is
    /// asked. For 1110, three full turns drop out and leave 30, hence -30 to reach 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(90f, 0f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-90f, 270f, 0f)]
    [InlineData(1110f, 0f, -30f)]
    [InlineData(45f, -45f, -90f)]
    [InlineData(170f, -170f, 20f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 1e-3f);

    [Theory]
    [InlineData(350f, 10f, 0.3f, Frame)]
    [InlineData(10f, 350f, 0.3f, Frame)]
    [InlineData(170f, -170f, 0.1f, Frame)]
    [InlineData(0f, 90f, 0.5f, 1f / 30f)]
    [InlineData(725f, 0f, 0.2f, 1f / 144f)]
    public void SmoothDampAngle_turns_the_short_way_without_overshooting(float from, float to, float smoothTime, float deltaTime)
    {
        // The goal is left unwrapped to match the running angle: from 350 to 10 it is 370, and
        // from 725 to 0 it is 720.
        var goal = from + MathUtil.DeltaAngle(from, to);
        var direction = MathF.Sign(goal - from);
        var angle = from;
        var velocity = 0f;

        // Covers five seconds whatever the step, about 300 steps at a sixtieth of a second.
        for (var i = 0; i < (int)(5f / deltaTime); i++)
        {
            var next = MathUtil.SmoothDampAngle(angle, to, ref velocity, smoothTime, deltaTime);
            // Multiplying by the direction lets one comparison serve for both rising and falling
            // angles.
            Assert.True((next - angle) * direction >= 0f, $"step {i} turned back: {angle} -> {next}");
            Assert.True((goal - next) * direction >= -1e-3f, $"step {i} overshot {goal}: {next}");
            angle = next;
        }

        Assert.Equal(0f, MathUtil.DeltaAngle(angle, to), 1e-2f);
    }

    [Fact]
    public void SmoothDamp_at_rest_while_paused_keeps_a_usable_velocity()
    {
        var velocity = 0f;
        // With no time passed, a velocity found by dividing by deltaTime would be 0 / 0, which is
        // NaN. The velocity is handed on by reference, so NaN would spoil later calls too.
        var value = MathUtil.SmoothDamp(5f, 5f, ref velocity, 0.3f, deltaTime: 0f);
        Assert.Equal(5f, value);
        Assert.True(float.IsFinite(velocity));

        // Goes on with the velocity left by the paused call, to show that motion can still begin
        // from it.
        value = MathUtil.SmoothDampAngle(value, 30f, ref velocity, 0.3f, Frame);

        Assert.InRange(value, 5f, 30f);
        Assert.True(value > 5f);
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void LookRotation_points_forward_along_the_direction_and_stays_upright(Vector3 direction)
    {
        var rotation = MathUtil.LookRotation(direction);

        AssertClose(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        // A level X axis means no roll. The check on Y below rules out hanging upside down and
        // allows for rounding, as up lies flat when looking straight up or down.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, rotation).Y, 1e-5f);
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y >= -1e-5f);
    }

    /// <summary>
    /// The arguments are pitch, yaw and roll, then the expected forward. Pitch 90 sends forward to
    /// -Y and pitch -90 to +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    public void Positive_yaw_turns_forward_towards_plus_x_and_positive_pitch_looks_down(float x, float y, float z, float fx, float fy, float fz) =>
        AssertClose(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(x, y, z)));

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void ToEuler_gives_back_the_angles_of_Euler(Vector3 angles)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(angles));

        Assert.Equal(0f, MathUtil.DeltaAngle(angles.X, back.X), 1e-2f);
        Assert.Equal(0f, MathUtil.DeltaAngle(angles.Y, back.Y), 1e-2f);
        Assert.Equal(0f, MathUtil.DeltaAngle(angles.Z, back.Z), 1e-2f);
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [MemberData(nameof(NearlyStraightUpOrDown))]
    public void Near_straight_up_or_down_ToEuler_still_gives_back_the_same_rotation(Vector3 angles)
    {
        var rotation = MathUtil.Euler(angles);
        var back = MathUtil.Euler(MathUtil.ToEuler(rotation));

        // Yaw and roll blur together there, so compare where the axes point.
        AssertClose(Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitZ, back), 2e-3f);
        // Two axes settle the whole rotation, since the third follows from them.
        AssertClose(Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitY, back), 2e-3f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
