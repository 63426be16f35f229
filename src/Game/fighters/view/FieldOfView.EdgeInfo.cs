using System.Numerics;

public sealed partial class FieldOfView
{
    /// <summary>
    /// The last ray ends found on the near and far side of an obstacle edge. The flags say whether
    /// each side was reached at all, so a real point at the world origin is not mistaken for none.
    /// </summary>
    public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB, bool hasPointA, bool hasPointB);
}
