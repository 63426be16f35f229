using System.Numerics;

/// <summary>A place and a facing (degrees about the vertical axis).</summary>
public sealed class SpawnPointData
{
    public Vector3 position;

    public float yaw;
}
