using System.Numerics;

/// <summary>Scatters obstacles over a ring: inside the outer box, outside the inner box kept free.</summary>
public sealed class ObstacleSpawner : Behaviour
{
    public Template[] obstacles = [];
    public Vector3 range;
    public Vector3 outRange;
    public int number;
    public Vector3 randomPos;

    /// <summary>Strictly outside the inner box on either horizontal axis; its edge counts as inside.</summary>
    internal bool IsOutsideInnerBox(Vector3 point) =>
        MathF.Abs(point.X) > outRange.X / 2f || MathF.Abs(point.Z) > outRange.Z / 2f;

    private bool placed;

    protected override void Start() => Place();

    /// <summary>
    /// Places the ring once, under this object; the match builds its navigation surface after this
    /// so that bots and paths go around the obstacles instead of walking into them.
    /// </summary>
    public void Place()
    {
        if (placed || obstacles.Length == 0 || number <= 0)
        {
            return;
        }
        placed = true;
        // Without room between the boxes the draw below would never end.
        if (range.X <= outRange.X && range.Z <= outRange.Z)
        {
            Runtime.Log.Warning($"{Name}: the inner box {outRange} leaves no ring inside {range}; no obstacles placed");
            return;
        }
        for (var i = 0; i < number; i++)
        {
            PlaceObstacle();
        }
    }

    private void PlaceObstacle()
    {
        do
        {
            randomPos = new Vector3(Rng.Range(-range.X / 2f, range.X / 2f), 0f, Rng.Range(-range.Z / 2f, range.Z / 2f));
        }
        while (!IsOutsideInnerBox(randomPos));
        var obstacle = obstacles[Rng.Range(0, obstacles.Length)].Instantiate();
        ArenaPlacement.Put(obstacle, randomPos, Quaternion.Identity);
        obstacle.Transform.SetParent(Transform, worldPositionStays: true);
    }
}
