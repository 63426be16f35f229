using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Effects;

/// <summary>
/// A ribbon through the object's recent positions (a fist's swing), fading out along its
/// length. Points are sampled after the frame's movement; the ribbon turns its flat side to
/// the camera when drawn.
/// </summary>
public sealed class Trail : Behaviour
{
    private Vector3[] points = [];
    private double[] times = [];
    private int head;
    private int count;
    private DynamicMesh? ribbon;

    /// <summary>Seconds a point stays in the ribbon.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public float Width { get; set; } = 0.3f;

    /// <summary>Moves shorter than this add no point.</summary>
    public float MinDistance { get; set; } = 0.05f;

    /// <summary>Length of the point history; set before the first frame.</summary>
    public int MaxPoints { get; set; } = 24;

    /// <summary>At the object.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>At the far end.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Off stops adding points; the ribbon then fades away.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>Drops every point (after a teleport).</summary>
    public void Clear() => count = 0;

    /// <summary>
    /// Rebuilds the ribbon for a viewer at <paramref name="eye"/>: one quad per pair of points,
    /// widest and most opaque at the newest end.
    /// </summary>
    public DynamicMesh BuildRibbon(Vector3 eye, double now)
    {
        EnsureStorage();
        var mesh = ribbon!;
        mesh.Clear();
        DropExpired(now);
        for (var i = 0; i + 1 < count; i++)
        {
            AddSegment(mesh, eye, i, (float)(now - times[Index(i)]), (float)(now - times[Index(i + 1)]));
        }
        return mesh;
    }

    protected override void LateUpdate()
    {
        EnsureStorage();
        var now = Runtime.Time.Elapsed;
        DropExpired(now);
        if (!Emitting)
        {
            return;
        }
        var position = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(points[Index(0)], position) < MinDistance * MinDistance)
        {
            // Still here: the newest point keeps up rather than piling duplicates.
            times[Index(0)] = now;
            return;
        }
        head = (head + 1) % points.Length;
        points[head] = position;
        times[head] = now;
        count = Math.Min(count + 1, points.Length);
    }

    /// <summary>Ring-buffer slot of the i-th newest point.</summary>
    private int Index(int age) => (head - age + points.Length) % points.Length;

    private void EnsureStorage()
    {
        if (points.Length == Math.Max(MaxPoints, 2))
        {
            return;
        }
        points = new Vector3[Math.Max(MaxPoints, 2)];
        times = new double[points.Length];
        ribbon = new DynamicMesh((points.Length - 1) * 6);
        head = 0;
        count = 0;
    }

    private void DropExpired(double now)
    {
        while (count > 0 && now - times[Index(count - 1)] > Lifetime)
        {
            count--;
        }
    }

    private void AddSegment(DynamicMesh mesh, Vector3 eye, int i, float ageA, float ageB)
    {
        var a = points[Index(i)];
        var b = points[Index(i + 1)];
        var fadeA = Math.Clamp(ageA / Lifetime, 0f, 1f);
        var fadeB = Math.Clamp(ageB / Lifetime, 0f, 1f);
        var side = Vector3.Cross(b - a, eye - a);
        side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * (Width * 0.5f) : Vector3.Zero;
        var colorA = Color.Lerp(StartColor, EndColor, fadeA);
        var colorB = Color.Lerp(StartColor, EndColor, fadeB);
        var sideA = side * (1f - fadeA);
        var sideB = side * (1f - fadeB);
        mesh.AddTriangle(a - sideA, a + sideA, b + sideB, colorA, colorA, colorB);
        mesh.AddTriangle(a - sideA, b + sideB, b - sideB, colorA, colorB, colorB);
    }
}
