/*
 * Turns floor rectangles and obstacle footprints into the walkable grid and region labels that
 * path searches read from a surface. Bake sizes the grid from the floors' bounds, marks cells on
 * floor, clears those too near an obstacle and labels connected regions last. Results go into the
 * surface's own arrays, so the order matters: each step reads what the one before it left. The
 * path search compares region labels to reject an unreachable goal without searching.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>Rasterises floors and obstacles into a surface's cells, then labels connected regions.</summary>
internal static class NavGridBaker
{
    public static void Bake(NavSurface surface, NavBuildInput input)
    {
        var (min, max) = FloorBounds(input.Floors);
        var size = input.CellSize;
        // Rounds up so the far edge is covered: floors 10.2 wide with cells of 0.5 give 20.4, so
        // 21 columns.
        var columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / size));
        var rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / size));
        surface.Resize(min, columns, rows, size, input.FloorHeight);
        MarkFloors(surface, input);
        foreach (var box in input.BoxObstacles)
        {
            var (lo, hi) = box.Bounds();
            // The aligned distance ignores yaw, so only whole turns may use it. Other boxes, even
            // at 90 degrees, take the distance from the cell's centre less the square's half
            // diagonal (about 0.354 for a cell of 0.5). That is never more than the true distance,
            // so it may block a cell too many but not miss one.
            BlockWhere(surface, lo, hi, input.AgentRadius, box, static (b, c, half) => b.IsAxisAligned
                ? b.AlignedDistanceTo(c, half)
                : MathF.Max(b.DistanceTo(c) - (half * MathF.Sqrt(2f)), 0f));
        }
        foreach (var circle in input.CircleObstacles)
        {
            var extent = new Vector2(circle.Radius);
            BlockWhere(surface, circle.Center - extent, circle.Center + extent, input.AgentRadius, circle,
                static (c, center, half) => c.DistanceToSquare(center, half));
        }
        LabelRegions(surface);
    }

    private static (Vector2 Min, Vector2 Max) FloorBounds(List<NavBox> floors)
    {
        if (floors.Count == 0)
        {
            // Gives a single cell, which MarkFloors then leaves unwalkable; the loop's starting
            // values would otherwise become the bounds.
            return (Vector2.Zero, Vector2.Zero);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var floor in floors)
        {
            var (lo, hi) = floor.Bounds();
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
        }
        return (min, max);
    }

    /// <summary>A cell is floor when its square, grown by the agent radius, has every corner on some floor.</summary>
    private static void MarkFloors(NavSurface surface, NavBuildInput input)
    {
        // With cells of 0.5 and a radius of 0.5 this is 0.75, so a centre exactly 0.75 from a
        // floor edge still passes, as Contains includes the edge.
        var reach = (surface.CellSize * 0.5f) + input.AgentRadius;
        for (var cell = 0; cell < surface.Walkable.Length; cell++)
        {
            var c = surface.CellCenter(cell);
            // Corners may lie on different floors, so floors that touch join without a seam.
            surface.Walkable[cell] = OnFloor(input.Floors, c + new Vector2(-reach, -reach))
                && OnFloor(input.Floors, c + new Vector2(reach, -reach))
                && OnFloor(input.Floors, c + new Vector2(-reach, reach))
                && OnFloor(input.Floors, c + new Vector2(reach, reach));
        }
    }

    private static bool OnFloor(List<NavBox> floors, Vector2 point)
    {
        foreach (var floor in floors)
        {
            if (floor.Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Blocks every cell whose square comes within the agent radius of the shape (conservative for turned boxes).</summary>
    private static void BlockWhere<T>(NavSurface surface, Vector2 lo, Vector2 hi, float radius, T shape, Func<T, Vector2, float, float> distanceToSquare)
    {
        var size = surface.CellSize;
        var half = size * 0.5f;
        // Clamping keeps the indices on the grid; a shape wholly outside leaves an empty range and
        // blocks nothing.
        var x0 = Math.Max(0, (int)MathF.Floor((lo.X - radius - surface.Origin.X) / size));
        var z0 = Math.Max(0, (int)MathF.Floor((lo.Y - radius - surface.Origin.Y) / size));
        var x1 = Math.Min(surface.Columns - 1, (int)MathF.Floor((hi.X + radius - surface.Origin.X) / size));
        var z1 = Math.Min(surface.Rows - 1, (int)MathF.Floor((hi.Y + radius - surface.Origin.Y) / size));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = (z * surface.Columns) + x;
                // Cells are only ever cleared here, so overlapping obstacles can come in any
                // order.
                if (surface.Walkable[cell] && distanceToSquare(shape, surface.CellCenter(cell), half) <= radius)
                {
                    surface.Walkable[cell] = false;
                }
            }
        }
    }

    /// <summary>Flood fills 4-connected walkable cells; diagonal moves never cut corners, so this matches the search.</summary>
    private static void LabelRegions(NavSurface surface)
    {
        var regions = surface.Regions;
        Array.Fill(regions, -1);
        var queue = surface.FillQueue;
        var next = 0;
        for (var seed = 0; seed < regions.Length; seed++)
        {
            if (surface.Walkable[seed] && regions[seed] < 0)
            {
                Fill(surface, seed, next++, queue);
            }
        }
    }

    /// <summary>
    /// Breadth-first from the seed. Cells are labelled when queued, not when taken out, so each
    /// enters once and the queue needs at most one slot per cell.
    /// </summary>
    private static void Fill(NavSurface surface, int seed, int region, int[] queue)
    {
        var columns = surface.Columns;
        var head = 0;
        var tail = 0;
        surface.Regions[seed] = region;
        queue[tail++] = seed;
        while (head < tail)
        {
            var cell = queue[head++];
            var x = cell % columns;
            var z = cell / columns;
            Visit(surface, x - 1, z, region, queue, ref tail);
            Visit(surface, x + 1, z, region, queue, ref tail);
            Visit(surface, x, z - 1, region, queue, ref tail);
            Visit(surface, x, z + 1, region, queue, ref tail);
        }
    }

    private static void Visit(NavSurface surface, int x, int z, int region, int[] queue, ref int tail)
    {
        // Must come before the index is computed: an x of -1 would otherwise wrap to the last cell
        // of the row before.
        if (!surface.IsOpen(x, z))
        {
            return;
        }
        var cell = (z * surface.Columns) + x;
        if (surface.Regions[cell] < 0)
        {
            surface.Regions[cell] = region;
            queue[tail++] = cell;
        }
    }
}
