using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The solid colliders of some layers in a grid of ground cells, for many rays a frame (view cones):
/// a ray visits only the cells under it and tests each shape it meets exactly once. Kept up to date
/// at each physics step and whenever colliders were put elsewhere between steps: shapes whose bodies
/// moved change cells, and the whole grid is rebuilt when colliders on its layers join or leave the world.
/// </summary>
internal sealed class ObstacleGrid(ColliderRegistry registry, int layerMask) : LayerIndex(registry, layerMask)
{
    private const float PreferredCell = 2f;
    private const int MaxCellsPerSide = 128;
    private const int CellRoom = 8;

    private readonly List<ObstacleShape> shapes = [];
    private readonly List<int> stamps = [];
    private readonly GroundCells cells = new(CellRoom);
    private long checkedStep = -1;
    private long seenChanges = -1;
    private long seenMoves = -1;
    private int stamp;

    protected override void Forget()
    {
        shapes.Clear();
        cells.Clear();
    }

    /// <summary>Brings the grid up to the world's state after <paramref name="step"/>; does nothing the second time for the same step.</summary>
    public void Refresh(long step)
    {
        if (step == checkedStep && Registry.Changes == seenChanges && Registry.Moves == seenMoves)
        {
            return;
        }
        if (IsStale || !MoveShapes())
        {
            Rebuild();
        }
        seenChanges = Registry.Changes;
        seenMoves = Registry.Moves;
        checkedStep = step;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        stamp++;
        var best = maxDistance;
        var found = -1;
        var bestNormal = Vector3.Zero;
        var flat = new Vector2(direction.X, direction.Z);
        var cell = cells.CellOf(origin.X, origin.Z);
        var step = new Vector2(MathF.Sign(flat.X), MathF.Sign(flat.Y));
        var across = new Vector2(Crossing(flat.X), Crossing(flat.Y));
        var next = new Vector2(Boundary(origin.X - cells.Min.X, cell.X, flat.X), Boundary(origin.Z - cells.Min.Y, cell.Y, flat.Y));
        var travelled = 0f;
        while (travelled <= best)
        {
            TestCell(cell, origin, direction, ref best, ref found, ref bestNormal);
            if (next.X < next.Y)
            {
                travelled = next.X;
                next.X += across.X;
                cell.X += (int)step.X;
            }
            else
            {
                travelled = next.Y;
                next.Y += across.Y;
                cell.Y += (int)step.Y;
            }
            if (float.IsPositiveInfinity(travelled) || (!cells.Inside(cell) && LeavesGrid(cell, step)))
            {
                break;
            }
        }
        hit = found < 0 ? default : new RaycastHit(shapes[found].Collider, origin + (direction * best), bestNormal, best);
        return found >= 0;
    }

    private void TestCell((int X, int Y) cell, Vector3 origin, Vector3 direction, ref float best, ref int found, ref Vector3 normal)
    {
        if (!cells.Inside(cell))
        {
            return;
        }
        var members = cells.At(cell);
        var all = CollectionsMarshal.AsSpan(shapes);
        var seen = CollectionsMarshal.AsSpan(stamps);
        for (var i = 0; i < members.Count; i++)
        {
            var index = members[i];
            if (seen[index] == stamp)
            {
                continue;
            }
            seen[index] = stamp;
            if (all[index].Raycast(origin, direction, best, out var distance, out var n) && (found < 0 || distance < best))
            {
                (best, found, normal) = (distance, index, n);
            }
        }
    }

    /// <summary>Shapes whose bodies moved change cells; false when one left the grid, which then needs rebuilding.</summary>
    private bool MoveShapes()
    {
        var all = CollectionsMarshal.AsSpan(shapes);
        for (var i = 0; i < all.Length; i++)
        {
            ref var shape = ref all[i];
            if (!shape.Moved())
            {
                continue;
            }
            cells.Cover(shape.Bounds, i, add: false);
            shape.Place();
            if (!cells.Covers(shape.Bounds))
            {
                return false;
            }
            cells.Cover(shape.Bounds, i, add: true);
        }
        return true;
    }

    private void Rebuild()
    {
        MarkBuilt();
        shapes.Clear();
        stamps.Clear();
        var colliders = Registry.Colliders;
        var all = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsSolidOn(LayerMask))
            {
                var obstacle = ObstacleShape.Of(collider);
                shapes.Add(obstacle);
                stamps.Add(0);
                all = new Bounds(Vector3.Min(all.Min, obstacle.Bounds.Min), Vector3.Max(all.Max, obstacle.Bounds.Max));
            }
        }
        // A cell of room around, for shapes that move.
        var margin = new Vector2(PreferredCell);
        var extent = shapes.Count == 0 ? Vector2.Zero : new Vector2(all.Size.X, all.Size.Z) + (2f * margin);
        cells.Lay(shapes.Count == 0 ? Vector2.Zero : new Vector2(all.Min.X, all.Min.Z) - margin, extent, PreferredCell, MaxCellsPerSide);
        for (var i = 0; i < shapes.Count; i++)
        {
            cells.Cover(shapes[i].Bounds, i, add: true);
        }
    }

    /// <summary>Outside and heading further away on an axis it is outside on: no cell ahead can hold anything.</summary>
    private bool LeavesGrid((int X, int Y) cell, Vector2 step) =>
        (cell.X < 0 && step.X <= 0f) || (cell.X >= cells.Columns && step.X >= 0f) ||
        (cell.Y < 0 && step.Y <= 0f) || (cell.Y >= cells.Rows && step.Y >= 0f);

    /// <summary>Ray length between two cell boundaries on one axis.</summary>
    private float Crossing(float along) => MathF.Abs(along) < 1e-9f ? float.PositiveInfinity : cells.Size / MathF.Abs(along);

    /// <summary>Ray length to the first cell boundary on one axis.</summary>
    private float Boundary(float offset, int cell, float along)
    {
        if (MathF.Abs(along) < 1e-9f)
        {
            return float.PositiveInfinity;
        }
        var edge = (along > 0f ? cell + 1 : cell) * cells.Size;
        return (edge - offset) / along;
    }
}
