using System.Numerics;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// The solid colliders on some layers that are in the world, in ground cells laid anew at each
/// physics step: sphere queries over a few colliders that many look for each frame (the fighters)
/// visit only the cells the sphere reaches instead of the whole tree, with the tree's exact test.
/// The member list is made anew only when colliders join or leave those layers.
/// </summary>
internal sealed class LayerRoster(ColliderRegistry registry, int layerMask) : LayerIndex(registry, layerMask)
{
    private const float CellSize = 4f;
    private const int MaxCellsPerSide = 64;
    private const int CellRoom = 64;

    private readonly List<Collider> members = [];
    private readonly List<int> stamps = [];
    // Room for a crowd from the start, as the cells in use shift with the fighters every step.
    private readonly GroundCells cells = new(CellRoom);
    private long seenChanges = -1;
    private long laidStep = -1;
    private int stamp;

    protected override void Forget()
    {
        members.Clear();
        cells.Clear();
        seenChanges = -1;
    }

    /// <summary>Adds the members whose volume reaches into the sphere, nearer cells' first.</summary>
    public void Overlap(long step, Vector3 center, float radius, List<Collider> results)
    {
        Refresh(step);
        stamp++;
        var low = cells.CellOf(center.X - radius, center.Z - radius);
        var high = cells.CellOf(center.X + radius, center.Z + radius);
        for (var y = Math.Max(0, low.Y); y <= Math.Min(cells.Rows - 1, high.Y); y++)
        {
            for (var x = Math.Max(0, low.X); x <= Math.Min(cells.Columns - 1, high.X); x++)
            {
                AddOverlapping(cells.At((x, y)), center, radius, results);
            }
        }
    }

    /// <summary>
    /// The members of the ring of cells <paramref name="ring"/> steps around the centre's cell (0: that
    /// cell) whose volume reaches into the sphere, none twice over a search; rings asked from 0 up.
    /// <paramref name="beyond"/> is the least ground distance from the centre to any cell of a later
    /// ring, so to any member not yet returned. False once the sphere reaches no cell of this ring or later.
    /// </summary>
    public bool OverlapRing(long step, Vector3 center, float radius, int ring, List<Collider> results, out float beyond)
    {
        Refresh(step);
        if (ring == 0)
        {
            stamp++;
        }
        var middle = cells.CellOf(center.X, center.Z);
        var low = Clamped(cells.CellOf(center.X - radius, center.Z - radius));
        var high = Clamped(cells.CellOf(center.X + radius, center.Z + radius));
        var reach = Math.Max(Math.Max(middle.X - low.X, high.X - middle.X), Math.Max(middle.Y - low.Y, high.Y - middle.Y));
        beyond = NearestBeyond(center, middle, ring);
        if (ring > reach)
        {
            beyond = float.PositiveInfinity;
            return false;
        }
        for (var y = Math.Max(low.Y, middle.Y - ring); y <= Math.Min(high.Y, middle.Y + ring); y++)
        {
            var edgeRow = y == middle.Y - ring || y == middle.Y + ring;
            for (var x = Math.Max(low.X, middle.X - ring); x <= Math.Min(high.X, middle.X + ring); x++)
            {
                if (edgeRow || x == middle.X - ring || x == middle.X + ring)
                {
                    AddOverlapping(cells.At((x, y)), center, radius, results);
                }
            }
        }
        return true;
    }

    private (int X, int Y) Clamped((int X, int Y) cell) =>
        (Math.Clamp(cell.X, 0, cells.Columns - 1), Math.Clamp(cell.Y, 0, cells.Rows - 1));

    /// <summary>Ground distance from the centre to the square of cells more than <paramref name="ring"/> steps from its cell.</summary>
    private float NearestBeyond(Vector3 center, (int X, int Y) middle, int ring)
    {
        var west = center.X - (cells.Min.X + ((middle.X - ring) * cells.Size));
        var east = cells.Min.X + ((middle.X + ring + 1) * cells.Size) - center.X;
        var south = center.Z - (cells.Min.Y + ((middle.Y - ring) * cells.Size));
        var north = cells.Min.Y + ((middle.Y + ring + 1) * cells.Size) - center.Z;
        return MathF.Max(0f, MathF.Min(MathF.Min(west, east), MathF.Min(south, north)));
    }

    private void AddOverlapping(List<int> cell, Vector3 center, float radius, List<Collider> results)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            var index = cell[i];
            if (stamps[index] == stamp)
            {
                continue;
            }
            stamps[index] = stamp;
            if (JitterSpace.Overlaps(members[index].Shape!, center, radius))
            {
                results.Add(members[index]);
            }
        }
    }

    private void Refresh(long step)
    {
        if (Registry.Changes != seenChanges)
        {
            seenChanges = Registry.Changes;
            if (IsStale)
            {
                MarkBuilt();
                Collect();
                laidStep = -1;
            }
        }
        if (step != laidStep)
        {
            laidStep = step;
            Lay();
        }
    }

    private void Collect()
    {
        members.Clear();
        stamps.Clear();
        var colliders = Registry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsSolidOn(LayerMask))
            {
                members.Add(colliders[i]);
                stamps.Add(0);
            }
        }
    }

    /// <summary>Cells over the ground under every member where the last step left it.</summary>
    private void Lay()
    {
        var lowest = new Vector2(float.MaxValue);
        var highest = new Vector2(float.MinValue);
        for (var i = 0; i < members.Count; i++)
        {
            var bounds = members[i].Shape!.WorldBounds;
            lowest = Vector2.Min(lowest, new Vector2(bounds.Min.X, bounds.Min.Z));
            highest = Vector2.Max(highest, new Vector2(bounds.Max.X, bounds.Max.Z));
        }
        var extent = members.Count == 0 ? Vector2.Zero : highest - lowest;
        cells.Lay(members.Count == 0 ? Vector2.Zero : lowest, extent, CellSize, MaxCellsPerSide);
        for (var i = 0; i < members.Count; i++)
        {
            cells.Cover(members[i].Shape!.WorldBounds, i, add: true);
        }
    }
}
