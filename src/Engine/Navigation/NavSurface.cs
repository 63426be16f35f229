using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable grid over the arena floor, baked from plain geometry. Cells are walkable when an
/// agent centred anywhere in them keeps its radius clear of obstacles and floor edges; connected
/// cells share a region, so unreachable targets are known without a search.
/// </summary>
public sealed class NavSurface
{
    private readonly NavPathfinder pathfinder;

    private NavSurface()
    {
        pathfinder = new NavPathfinder(this);
    }

    public float CellSize { get; private set; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>The (X, Z) corner of the grid with the smallest coordinates.</summary>
    public Vector2 Origin { get; private set; }

    public float FloorHeight { get; private set; }

    /// <summary>Bumped by every bake, so agents re-plan after obstacles change.</summary>
    public int Version { get; private set; }

    internal bool[] Walkable { get; private set; } = [];

    internal int[] Regions { get; private set; } = [];

    /// <summary>The flood fill's queue, kept so re-bakes of the same arena allocate nothing.</summary>
    internal int[] FillQueue { get; private set; } = [];

    public static NavSurface Build(NavBuildInput input)
    {
        var surface = new NavSurface();
        surface.Rebake(input);
        return surface;
    }

    /// <summary>Bakes again from new geometry (moved or added obstacles), synchronously.</summary>
    public void Rebake(NavBuildInput input)
    {
        if (input.CellSize <= 0f || !float.IsFinite(input.CellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(input), input.CellSize, "cell size must be positive");
        }
        NavGridBaker.Bake(this, input);
        Version++;
    }

    public bool IsWalkable(Vector3 position)
    {
        var cell = CellAt(position.X, position.Z);
        return cell >= 0 && Walkable[cell];
    }

    /// <summary>The nearest point on any walkable cell; false when nothing is walkable.</summary>
    public bool SamplePosition(Vector3 position, out Vector3 nearest) => TrySnap(position, -1, out nearest, out _);

    /// <summary>
    /// Fills corners (start first, end last) with a smoothed path. A destination off the surface
    /// is moved to the nearest point reachable from the start (<see cref="NavPathStatus.Partial"/>);
    /// one on a part of the surface cut off from the start gives <see cref="NavPathStatus.Invalid"/>
    /// and no corners.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners) => pathfinder.Find(from, to, corners);

    internal void Resize(Vector2 origin, int columns, int rows, float cellSize, float floorHeight)
    {
        Origin = origin;
        CellSize = cellSize;
        FloorHeight = floorHeight;
        Columns = columns;
        Rows = rows;
        if (Walkable.Length != columns * rows)
        {
            Walkable = new bool[columns * rows];
            Regions = new int[columns * rows];
            FillQueue = new int[columns * rows];
        }
        Array.Clear(Walkable);
    }

    /// <summary>The cell index under a point, or -1 off the grid.</summary>
    internal int CellAt(float x, float z)
    {
        var cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((z - Origin.Y) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Columns && cz < Rows ? (cz * Columns) + cx : -1;
    }

    internal bool IsOpen(int cx, int cz) => cx >= 0 && cz >= 0 && cx < Columns && cz < Rows && Walkable[(cz * Columns) + cx];

    internal Vector2 CellCenter(int cell) =>
        Origin + new Vector2(((cell % Columns) + 0.5f) * CellSize, ((cell / Columns) + 0.5f) * CellSize);

    internal Vector3 ToWorld(Vector2 point) => new(point.X, FloorHeight, point.Y);

    /// <summary>
    /// The nearest point on a walkable cell of the region (-1: any region), searched ring by ring
    /// out from the point; the point itself when it is already on such a cell.
    /// </summary>
    internal bool TrySnap(Vector3 position, int region, out Vector3 snapped, out int cell)
    {
        snapped = position;
        cell = CellAt(position.X, position.Z);
        if (cell >= 0 && Walkable[cell] && (region < 0 || Regions[cell] == region))
        {
            return true;
        }
        var point = new Vector2(position.X, position.Z);
        var grid = (point - Origin) / CellSize;
        var cx = Math.Clamp((int)MathF.Floor(grid.X), 0, Columns - 1);
        var cz = Math.Clamp((int)MathF.Floor(grid.Y), 0, Rows - 1);
        cell = -1;
        var best = float.MaxValue;
        var maxRing = Math.Max(Columns, Rows);
        for (var ring = 0; ring <= maxRing && (cell < 0 || best > (ring - 1) * CellSize); ring++)
        {
            ScanRing(point, cx, cz, ring, region, ref cell, ref best);
        }
        if (cell >= 0)
        {
            var inside = ClampIntoCell(point, cell);
            snapped = new Vector3(inside.X, position.Y, inside.Y);
        }
        return cell >= 0;
    }

    private void ScanRing(Vector2 point, int cx, int cz, int ring, int region, ref int bestCell, ref float best)
    {
        for (var dz = -ring; dz <= ring; dz++)
        {
            // Interior rows of the ring only have their two end cells.
            var step = dz == -ring || dz == ring ? 1 : Math.Max(1, 2 * ring);
            for (var dx = -ring; dx <= ring; dx += step)
            {
                var x = cx + dx;
                var z = cz + dz;
                if (!IsOpen(x, z) || (region >= 0 && Regions[(z * Columns) + x] != region))
                {
                    continue;
                }
                var candidate = (z * Columns) + x;
                var distance = Vector2.Distance(point, ClampIntoCell(point, candidate));
                if (distance < best)
                {
                    best = distance;
                    bestCell = candidate;
                }
            }
        }
    }

    private Vector2 ClampIntoCell(Vector2 point, int cell)
    {
        // A hair inside, so the clamped point maps back to this very cell.
        var half = new Vector2((CellSize * 0.5f) - (CellSize * 1e-3f));
        var center = CellCenter(cell);
        return Vector2.Clamp(point, center - half, center + half);
    }
}
