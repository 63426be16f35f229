using System.Numerics;
using Engine.Navigation;

/// <summary>
/// The ground box an arena obstacle covers, turned with the object, so the navigation bake of
/// the arena steers agents around generated and placed obstacles.
/// </summary>
public sealed class ObstacleFootprint : Component, INavObstacle
{
    /// <summary>Extent on the ground (X, Z) before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    public void AddFootprint(NavBuildInput input)
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        input.BoxObstacles.Add(new NavBox(
            new Vector2(position.X, position.Z),
            size * new Vector2(scale.X, scale.Z),
            Transform.EulerAngles.Y));
    }
}
