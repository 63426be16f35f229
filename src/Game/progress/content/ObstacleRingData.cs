using System.Numerics;

/// <summary>Obstacles scattered inside <see cref="range"/> but outside the free centre <see cref="outRange"/>.</summary>
public sealed class ObstacleRingData
{
    public List<string> obstacles = [];

    public Vector3 range;

    public Vector3 outRange;

    public int number;
}
