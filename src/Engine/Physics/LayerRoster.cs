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
