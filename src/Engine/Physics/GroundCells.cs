using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Square cells over the ground (X and Z), each listing the indices of what covers it: the shared
/// layout of the obstacle grid and the fighters' cells.
/// </summary>
internal sealed class GroundCells(int cellRoom)
{
    private readonly List<List<int>> cells = [];

    public Vector2 Min { get; private set; }

    public float Size { get; private set; } = 1f;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>
    /// Empty cells of at least <paramref name="preferred"/> over the stretch from
    /// <paramref name="min"/>, larger where it would take more than <paramref name="maxPerSide"/> a side.
    /// </summary>
    public void Lay(Vector2 min, Vector2 extent, float preferred, int maxPerSide)
    {
        Min = min;
        Size = MathF.Max(preferred, MathF.Max(extent.X, extent.Y) / maxPerSide);
        Columns = (int)(extent.X / Size) + 1;
        Rows = (int)(extent.Y / Size) + 1;
        while (cells.Count < Columns * Rows)
        {
            // Room from the start: what moves into a cell for the first time allocates nothing.
            cells.Add(new List<int>(cellRoom));
        }
        Clear();
    }

    public void Clear()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Clear();
        }
    }

    public (int X, int Y) CellOf(float x, float z) => ((int)MathF.Floor((x - Min.X) / Size), (int)MathF.Floor((z - Min.Y) / Size));

    public bool Inside((int X, int Y) cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Columns && cell.Y < Rows;

    public List<int> At((int X, int Y) cell) => cells[(cell.Y * Columns) + cell.X];

    /// <summary>Adds the index to (or takes it from) every cell under the bounds' ground rectangle.</summary>
    public void Cover(Bounds bounds, int index, bool add)
    {
        var low = CellOf(bounds.Min.X, bounds.Min.Z);
        var high = CellOf(bounds.Max.X, bounds.Max.Z);
        for (var y = Math.Max(0, low.Y); y <= Math.Min(Rows - 1, high.Y); y++)
        {
            for (var x = Math.Max(0, low.X); x <= Math.Min(Columns - 1, high.X); x++)
            {
                var members = cells[(y * Columns) + x];
                if (add)
                {
                    members.Add(index);
                }
                else
                {
                    members.Remove(index);
                }
            }
        }
    }

    /// <summary>True when the bounds' ground rectangle lies wholly inside the cells.</summary>
    public bool Covers(Bounds bounds) => Inside(CellOf(bounds.Min.X, bounds.Min.Z)) && Inside(CellOf(bounds.Max.X, bounds.Max.Z));
}
