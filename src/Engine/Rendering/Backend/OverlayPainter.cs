/*
 * Turns the queue's world texts and bars into screen-space drawings in two stages. Draw first
 * projects each anchor into a shared list of small items, dropping those that fail to project or,
 * unless they are kept on screen, lie too far outside it. It then sorts that list by depth and
 * paints it in order, so texts and bars interleave correctly instead of one kind covering the
 * other. An item holds only an index and a kind flag, so the queue's lists must stay unchanged
 * until painting ends.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// Draws world texts and bars over the 3D scene at their projected points, farthest first so
/// nearer fighters' labels cover the ones behind.
/// </summary>
internal sealed class OverlayPainter
{
    private const float BarRoundness = 0.6f;
    private const int BarSegments = 4;
    private const float BorderPixels = 3f;

    // Labels whose anchor is this far off screen cannot reach into it.
    private const float OffScreenMargin = 200f;

    // A cached delegate: sorting with an IComparer would wrap it in a fresh delegate every call.
    private static readonly Comparison<OverlayItem> FarthestFirst = BackToFront;

    /// <summary>
    /// Reused by each Draw call, which clears it first, so its storage carries over between frames.
    /// </summary>
    private readonly List<OverlayItem> items = [];
    private readonly TextPainter text;

    public OverlayPainter(TextPainter text)
    {
        this.text = text;
    }

    public void Draw(RenderQueue queue, in ScreenProjection projection, UiScale ui, RenderStats stats)
    {
        items.Clear();
        for (var i = 0; i < queue.WorldTexts.Count; i++)
        {
            var label = queue.WorldTexts[i];
            if (label.KeepOnScreen)
            {
                // The margin is the label's size in UI-scaled pixels, even for a label whose drawn
                // size depends on distance.
                PlaceInside(projection, label.Transform.Position + label.Offset, i, label.Size * ui.Scale);
            }
            else
            {
                Place(projection, label.Transform.Position + label.Offset, i, isBar: false);
            }
        }
        for (var i = 0; i < queue.WorldBars.Count; i++)
        {
            var bar = queue.WorldBars[i];
            Place(projection, bar.Transform.Position + bar.Offset, i, isBar: true);
        }
        items.Sort(FarthestFirst);
        foreach (var item in items)
        {
            if (item.IsBar)
            {
                DrawBar(queue.WorldBars[item.Index], item.Screen, ui.Scale, stats);
            }
            else
            {
                DrawText(queue.WorldTexts[item.Index], item, projection, ui.Scale, stats);
            }
        }
    }

    private void Place(in ScreenProjection projection, Vector3 world, int index, bool isBar)
    {
        // The depth from the projection is stored because it decides the paint order and, for
        // distance-scaled labels, the size.
        if (projection.TryProject(world, out var screen, out var depth) && projection.OnScreen(screen, OffScreenMargin))
        {
            items.Add(new OverlayItem(depth, screen, index, isBar));
        }
    }

    // Kept a text height from every edge, so the whole label stays readable.
    private void PlaceInside(in ScreenProjection projection, Vector3 world, int index, float margin)
    {
        if (projection.TryProject(world, out var screen, out var depth))
        {
            var size = projection.ScreenSize;
            // Half the screen bounds both limits, since Math.Clamp throws when the minimum exceeds
            // the maximum. With width 1280 and margin 30, X stays in 30..1250; with width 100 and
            // margin 80, both limits become 50 and the label is centred.
            var inside = new Vector2(
                Math.Clamp(screen.X, MathF.Min(margin, size.X / 2f), MathF.Max(size.X - margin, size.X / 2f)),
                Math.Clamp(screen.Y, MathF.Min(margin, size.Y / 2f), MathF.Max(size.Y - margin, size.Y / 2f)));
            items.Add(new OverlayItem(depth, inside, index, IsBar: false));
        }
    }

    private void DrawText(WorldText label, OverlayItem item, in ScreenProjection projection, float uiScale, RenderStats stats)
    {
        // A distance-scaled size is in world units, converted to pixels at the item's depth;
        // otherwise it is in UI units.
        var size = label.ScaleWithDistance ? label.Size * projection.PixelsPerUnit(item.Depth) : label.Size * uiScale;
        var alpha = Math.Clamp(label.Alpha, 0f, 1f);
        // Without an outline colour the default has alpha 0, which makes DrawLabel skip the rim.
        var outline = label.OutlineColor is { } rim ? Faded(rim, alpha) : default;
        text.DrawLabel(label.Text, item.Screen, size, Faded(label.Color, alpha), outline, stats);
    }

    private static void DrawBar(WorldBar bar, Vector2 centre, float uiScale, RenderStats stats)
    {
        var size = bar.Size * uiScale;
        var border = MathF.Max(1f, BorderPixels * uiScale);
        // The border grows outward, leaving the bar's own size intact: a 100×10 bar with border 3
        // gets a 106×16 outer rectangle.
        var outer = new Rectangle(centre - (size * 0.5f) - new Vector2(border), size + new Vector2(border * 2f));
        var inner = new Rectangle(centre - (size * 0.5f), size);
        Raylib.DrawRectangleRounded(outer, BarRoundness, BarSegments, RaylibColor.From(bar.BorderColor));
        Raylib.DrawRectangleRounded(inner, BarRoundness, BarSegments, RaylibColor.From(bar.BackColor));
        stats.CountFlat();
        stats.CountFlat();
        if (bar.FillAmount <= 0f)
        {
            return;
        }
        // Only the width changes, so the fill stays anchored at the left edge.
        var fill = inner with { Width = inner.Width * bar.FillAmount };
        Raylib.DrawRectangleRounded(fill, BarRoundness, BarSegments, RaylibColor.From(bar.FillColor));
        // A lighter top half reads as a glossy, toy-like bar.
        var shine = fill with { Height = fill.Height * 0.45f, Y = fill.Y + (fill.Height * 0.08f) };
        Raylib.DrawRectangleRounded(shine, BarRoundness, BarSegments, new Raylib_cs.Color(255, 255, 255, 70));
        stats.CountFlat();
        stats.CountFlat();
    }

    /// <summary>
    /// Expects alpha within 0..1, as DrawText clamps it, so the product fits a byte: 200 at 0.5
    /// gives 100.
    /// </summary>
    private static Raylib_cs.Color Faded(Mathematics.Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)MathF.Round(color.A * alpha));

    private static int BackToFront(OverlayItem x, OverlayItem y)
    {
        // Comparing y with x puts larger depths first. List.Sort is not stable, so equal depths
        // fall back to the queue index.
        var byDepth = y.Depth.CompareTo(x.Depth);
        return byDepth != 0 ? byDepth : x.Index.CompareTo(y.Index);
    }
}
