using Engine.UI;

/// <summary>
/// Scrolls a one-row card list so one card sits a given number of slots from the left edge. Card
/// places follow from the grid's settings, so this works before the first layout pass; the
/// viewport's width does not, so a snap waits until the view has been laid out once.
/// </summary>
public sealed class ScrollSnap
{
    private ScrollView? view;
    private float contentX;
    private bool pending;

    /// <summary>The width of a row of this many cells.</summary>
    public static float RowWidth(GridLayout grid, int cells) =>
        cells <= 0 ? 2f * grid.Padding : (2f * grid.Padding) + (cells * grid.CellSize.X) + ((cells - 1) * grid.Spacing.X);

    /// <summary>
    /// The content's x that brings card <paramref name="index"/> to <paramref name="slotsBefore"/>
    /// slots from the left: minus the card's offset in the row, plus that many row shares with padding.
    /// </summary>
    public static float ContentXFor(GridLayout grid, int index, int cells, int slotsBefore)
    {
        var width = RowWidth(grid, cells);
        var cardLeft = grid.Padding + (index * (grid.CellSize.X + grid.Spacing.X));
        var share = cells > 0 ? width / cells : 0f;
        return -cardLeft + (slotsBefore * (share + grid.Padding));
    }

    public void Snap(ScrollView target, GridLayout grid, int index, int cells, int slotsBefore)
    {
        view = target;
        contentX = ContentXFor(grid, index, cells, slotsBefore);
        pending = true;
        Apply();
    }

    /// <summary>Applies a waiting snap once the view has a width; cheap to call every frame.</summary>
    public void Apply()
    {
        if (!pending || view is null || view.Rect.Rect.Width <= 0f)
        {
            return;
        }
        pending = false;
        var scrollable = view.ScrollableWidth;
        view.NormalizedPosition = scrollable > 0f ? -contentX / scrollable : 0f;
    }
}
