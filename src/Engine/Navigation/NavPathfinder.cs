using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the grid (8 neighbours, no corner cutting), then string pulling by line of sight.
/// Scratch arrays live here and are stamped per search instead of cleared.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // A hair over 1 breaks ties towards the goal, so open ground is not searched wide.
    private const float TieBreak = 1.001f;

    private readonly NavSurface surface;
    private readonly NavOpenSet open = new();
    private readonly List<int> cellPath = [];
    private float[] cost = [];
    private int[] parent = [];
    private int[] seen = [];
    private int[] closed = [];
    private int search;

    public NavPathfinder(NavSurface surface)
    {
        this.surface = surface;
    }

    public NavPathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!surface.TrySnap(from, -1, out from, out var startCell))
        {
            return NavPathStatus.Invalid;
        }
        var region = surface.Regions[startCell];
        var status = NavPathStatus.Complete;
        var endCell = surface.CellAt(to.X, to.Z);
        if (endCell < 0 || !surface.Walkable[endCell])
        {
            surface.TrySnap(to, region, out to, out endCell);
            status = NavPathStatus.Partial;
        }
        else if (surface.Regions[endCell] != region)
        {
            return NavPathStatus.Invalid;
        }
        var start = Flat(from);
        var end = Flat(to);
        corners.Add(surface.ToWorld(start));
        if (!Sees(start, end))
        {
            if (!Search(startCell, endCell))
            {
                corners.Clear();
                return NavPathStatus.Invalid;
            }
            PullString(start, end, corners);
            corners.Add(surface.ToWorld(end));
            DropSeenCorners(corners);
            return status;
        }
        corners.Add(surface.ToWorld(end));
        return status;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private bool Search(int startCell, int endCell)
    {
        Prepare();
        var walkable = surface.Walkable;
        var columns = surface.Columns;
        var rows = surface.Rows;
        var goalX = endCell % columns;
        var goalZ = endCell / columns;
        open.Clear();
        Relax(startCell, -1, 0f, (startCell % columns) - goalX, (startCell / columns) - goalZ);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (closed[cell] == search)
            {
                continue;
            }
            closed[cell] = search;
            if (cell == endCell)
            {
                break;
            }
            var x = cell % columns;
            var z = cell / columns;
            var g = cost[cell];
            var dx = x - goalX;
            var dz = z - goalZ;
            var west = x > 0 && walkable[cell - 1];
            var east = x < columns - 1 && walkable[cell + 1];
            var south = z > 0 && walkable[cell - columns];
            var north = z < rows - 1 && walkable[cell + columns];
            RelaxIf(west, cell - 1, cell, g + 1f, dx - 1, dz);
            RelaxIf(east, cell + 1, cell, g + 1f, dx + 1, dz);
            RelaxIf(south, cell - columns, cell, g + 1f, dx, dz - 1);
            RelaxIf(north, cell + columns, cell, g + 1f, dx, dz + 1);
            // Diagonals only between two open sides, so paths never clip a blocked corner.
            RelaxIf(west && south && walkable[cell - columns - 1], cell - columns - 1, cell, g + Diagonal, dx - 1, dz - 1);
            RelaxIf(east && south && walkable[cell - columns + 1], cell - columns + 1, cell, g + Diagonal, dx + 1, dz - 1);
            RelaxIf(west && north && walkable[cell + columns - 1], cell + columns - 1, cell, g + Diagonal, dx - 1, dz + 1);
            RelaxIf(east && north && walkable[cell + columns + 1], cell + columns + 1, cell, g + Diagonal, dx + 1, dz + 1);
        }
        cellPath.Clear();
        if (closed[endCell] != search)
        {
            return false;
        }
        for (var cell = endCell; cell >= 0; cell = parent[cell])
        {
            cellPath.Add(cell);
        }
        cellPath.Reverse();
        KeepTurns();
        return true;
    }

    /// <summary>Octile distance in cells, a hair over so ties lean towards the goal.</summary>
    private static float Heuristic(int dx, int dz)
    {
        var ax = Math.Abs(dx);
        var az = Math.Abs(dz);
        return TieBreak * (Math.Max(ax, az) + ((Diagonal - 1f) * Math.Min(ax, az)));
    }

    private void RelaxIf(bool open, int cell, int from, float g, int dx, int dz)
    {
        if (open)
        {
            Relax(cell, from, g, dx, dz);
        }
    }

    private void Relax(int cell, int from, float g, int dx, int dz)
    {
        if (closed[cell] == search || (seen[cell] == search && cost[cell] <= g))
        {
            return;
        }
        seen[cell] = search;
        cost[cell] = g;
        parent[cell] = from;
        open.Push(cell, g + Heuristic(dx, dz));
    }

    /// <summary>
    /// Drops cells in the middle of straight runs: the line between what is left stays on the
    /// path's own cells. The cells next to either end stay, as the ends need not be cell centres.
    /// </summary>
    private void KeepTurns()
    {
        // Index steps only tell directions apart on grids at least three cells wide.
        if (surface.Columns < 3)
        {
            return;
        }
        var kept = Math.Min(cellPath.Count, 2);
        for (var i = 2; i < cellPath.Count - 2; i++)
        {
            var stepIn = cellPath[i] - cellPath[i - 1];
            var stepOut = cellPath[i + 1] - cellPath[i];
            if (stepIn != stepOut)
            {
                cellPath[kept++] = cellPath[i];
            }
        }
        for (var i = Math.Max(kept, cellPath.Count - 2); i < cellPath.Count; i++)
        {
            cellPath[kept++] = cellPath[i];
        }
        cellPath.RemoveRange(kept, cellPath.Count - kept);
    }

    private void Prepare()
    {
        var cells = surface.Walkable.Length;
        if (cost.Length != cells)
        {
            cost = new float[cells];
            parent = new int[cells];
            seen = new int[cells];
            closed = new int[cells];
            search = 0;
            // Searches across a crowded arena fill a bucket with up to about four times a side's cells.
            open.Reserve(4 * (surface.Columns + surface.Rows));
            cellPath.EnsureCapacity(surface.Columns + surface.Rows);
        }
        search++;
    }

    /// <summary>Adds a corner only where the straight line from the last corner would leave the surface.</summary>
    private void PullString(Vector2 start, Vector2 end, List<Vector3> corners)
    {
        // Points: start, the centres of the inner cells, end.
        var count = cellPath.Count;
        var anchor = start;
        for (var i = 1; i < count - 1; i++)
        {
            var next = i + 1 < count - 1 ? surface.CellCenter(cellPath[i + 1]) : end;
            if (!Sees(anchor, next))
            {
                anchor = surface.CellCenter(cellPath[i]);
                corners.Add(surface.ToWorld(anchor));
            }
        }
    }

    /// <summary>A second pull over the corners themselves, which need not sit on cell centres.</summary>
    private void DropSeenCorners(List<Vector3> corners)
    {
        var kept = 1;
        for (var i = 1; i < corners.Count - 1; i++)
        {
            if (!Sees(Flat(corners[kept - 1]), Flat(corners[i + 1])))
            {
                corners[kept++] = corners[i];
            }
        }
        corners[kept++] = corners[^1];
        corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>Walks every cell the segment touches (both side cells where it passes a grid corner).</summary>
    private bool Sees(Vector2 a, Vector2 b)
    {
        var ga = (a - surface.Origin) / surface.CellSize;
        var gb = (b - surface.Origin) / surface.CellSize;
        var x = (int)MathF.Floor(ga.X);
        var z = (int)MathF.Floor(ga.Y);
        var endX = (int)MathF.Floor(gb.X);
        var endZ = (int)MathF.Floor(gb.Y);
        var d = gb - ga;
        var sx = Math.Sign(d.X);
        var sz = Math.Sign(d.Y);
        var deltaX = sx == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.X);
        var deltaZ = sz == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.Y);
        var nextX = sx == 0 ? float.PositiveInfinity : (sx > 0 ? x + 1 - ga.X : ga.X - x) * deltaX;
        var nextZ = sz == 0 ? float.PositiveInfinity : (sz > 0 ? z + 1 - ga.Y : ga.Y - z) * deltaZ;
        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        if (!surface.IsOpen(x, z))
        {
            return false;
        }
        for (var i = 0; i < steps && (x != endX || z != endZ); i++)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!surface.IsOpen(x + sx, z) || !surface.IsOpen(x, z + sz))
                {
                    return false;
                }
                x += sx;
                z += sz;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                x += sx;
                nextX += deltaX;
            }
            else
            {
                z += sz;
                nextZ += deltaZ;
            }
            if (!surface.IsOpen(x, z))
            {
                return false;
            }
        }
        return true;
    }
}
