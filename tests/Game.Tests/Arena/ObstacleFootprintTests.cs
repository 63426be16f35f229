/*
 * Checks that an obstacle's ground box follows its object's position, yaw and scale when
 * `AddFootprint` hands it to the navigation input. Two probe points, taken along the object's own
 * axes, are tested against the single box produced.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;
using Game.Tests.Fixtures;

namespace Game.Tests.Arena;

public sealed class ObstacleFootprintTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(135f)]
    [InlineData(-60f)]
    public void The_footprint_turns_and_scales_with_its_object(float yaw)
    {
        var footprint = new GameObject("Bench").AddComponent<ObstacleFootprint>();
        footprint.size = new Vector2(2f, 0.5f);
        var prop = footprint.Transform;
        prop.SetPositionAndRotation(new Vector3(2f, 1f, 3f), MathUtil.Euler(0f, yaw, 0f));
        // The box becomes 4 by 0.5, so it reaches 2 along the right axis and 0.25 along the
        // forward one. The probe at 1.9 fails if the scale is ignored, and the one at 0.4 fails if
        // the vertical scale of 5 is used for depth.
        prop.LocalScale = new Vector3(2f, 5f, 1f);
        var input = new NavBuildInput();

        footprint.AddFootprint(input);

        var box = Assert.Single(input.BoxObstacles);
        Assert.True(box.Contains(Ground(prop.Position + (prop.Right * 1.9f))));
        Assert.False(box.Contains(Ground(prop.Position + (prop.Forward * 0.4f))));
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
