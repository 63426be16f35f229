using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>A round arena prop that reports its footprint where its object stands.</summary>
internal sealed class PillarProbe : Behaviour, INavObstacle
{
    public float Radius { get; set; } = 1f;

    public void AddFootprint(NavBuildInput input) =>
        input.CircleObstacles.Add(new NavCircle(new Vector2(Transform.Position.X, Transform.Position.Z), Radius));
}
