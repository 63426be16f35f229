using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children in cells, row by row from the top left, and (for axes whose
/// anchors meet) sizes itself to fit them. Layout runs every frame; <see cref="ForceRebuild"/>
/// applies it at once, for code that needs the children's rectangles right after adding them.
/// </summary>
public sealed class GridLayout : UiElement
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);

    public Vector2 Spacing { get; set; } = new(20f, 20f);

    /// <summary>Cells per row; 0 or less puts every child in one row.</summary>
    public int Columns { get; set; } = 3;

    /// <summary>Space around the cells on every side.</summary>
    public float Padding { get; set; }

    public bool FitContent { get; set; } = true;

    public void ForceRebuild()
    {
        Arrange();
        System.LayoutSubtree(Rect);
    }

    internal override void BeforeLayout() => Arrange();

    private void Arrange()
    {
        var children = Transform.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } cell)
            {
                continue;
            }
            var column = Columns > 0 ? index % Columns : index;
            var row = Columns > 0 ? index / Columns : 0;
            cell.AnchorMin = Vector2.Zero;
            cell.AnchorMax = Vector2.Zero;
            cell.SizeDelta = CellSize;
            cell.AnchoredPosition = new Vector2(Padding) + (new Vector2(column, row) * (CellSize + Spacing)) + (cell.Pivot * CellSize);
            index++;
        }
        if (FitContent)
        {
            Fit(index);
        }
    }

    private void Fit(int cells)
    {
        var columns = Columns > 0 ? Math.Min(cells, Columns) : cells;
        var rows = columns == 0 ? 0 : (cells + columns - 1) / columns;
        var size = new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y)) + new Vector2(2f * Padding);
        var rect = Rect;
        rect.SizeDelta = new Vector2(
            rect.AnchorMin.X == rect.AnchorMax.X ? size.X : rect.SizeDelta.X,
            rect.AnchorMin.Y == rect.AnchorMax.Y ? size.Y : rect.SizeDelta.Y);
    }

    private static float Span(int count, float cell, float spacing) => count == 0 ? 0f : (count * cell) + ((count - 1) * spacing);
}
