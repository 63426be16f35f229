using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A triangle list game code rewrites whenever it likes (a view cone every frame). Storage is
/// fixed at construction, so rebuilding never allocates; the drawer re-uploads it when
/// <see cref="Version"/> moves on.
/// </summary>
public sealed class DynamicMesh
{
    private readonly Vector3[] positions;
    private readonly Color[] colors;

    /// <param name="capacity">Most vertices the mesh will ever hold (three per triangle).</param>
    public DynamicMesh(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 3);
        Capacity = capacity - (capacity % 3);
        positions = new Vector3[Capacity];
        colors = new Color[Capacity];
    }

    public int Capacity { get; }

    public int VertexCount { get; private set; }

    public int TriangleCount => VertexCount / 3;

    /// <summary>Bumped by every change.</summary>
    public int Version { get; private set; }

    /// <summary>Local-space corners, three per triangle.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, VertexCount);

    /// <summary>Per-vertex colours, multiplied with the renderer's colour.</summary>
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, VertexCount);

    public void Clear()
    {
        VertexCount = 0;
        Version++;
    }

    /// <summary>False (and nothing added) once the mesh is full.</summary>
    public bool AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => AddTriangle(a, b, c, color, color, color);

    public bool AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        if (VertexCount + 3 > Capacity)
        {
            return false;
        }
        Put(a, colorA);
        Put(b, colorB);
        Put(c, colorC);
        Version++;
        return true;
    }

    /// <summary>
    /// A flat fan on the ground plane, apex at the origin, opening along +Z: a view cone.
    /// The colour runs from <paramref name="centre"/> at the apex to <paramref name="rim"/> at the edge.
    /// </summary>
    public void BuildFan(float radius, float angleDegrees, int segments, Color centre, Color rim)
    {
        Clear();
        segments = Math.Clamp(segments, 1, Capacity / 3);
        var half = angleDegrees * 0.5f * MathUtil.Deg2Rad;
        var step = angleDegrees * MathUtil.Deg2Rad / segments;
        var previous = RimPoint(-half, radius);
        for (var i = 1; i <= segments; i++)
        {
            var next = RimPoint(-half + (step * i), radius);
            AddTriangle(Vector3.Zero, previous, next, centre, rim, rim);
            previous = next;
        }
    }

    private static Vector3 RimPoint(float angle, float radius) => new(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);

    private void Put(Vector3 position, Color color)
    {
        positions[VertexCount] = position;
        colors[VertexCount] = color;
        VertexCount++;
    }
}
