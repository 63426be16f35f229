using System.Numerics;

public sealed partial class FieldOfView
{
    /// <summary>Where one ray of the cone stopped.</summary>
    public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle);
}
