/*
 * Checks how a widget's rectangle follows from its parent, anchors, pivot, offsets and transform.
 * Each test sets these values on nodes under the stage's canvas, calls Layout once and compares
 * Rect, in canvas units, with numbers worked out by hand.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// The size is the anchor span plus the size delta. The pivot point sits at the anchors plus the
/// anchored position, and scale acts around it. In the fourth row the anchors span 400×300, so
/// deltas of -40 and -60 give 360×240, centred at (120, 230).
/// </summary>
public sealed class RectTransformTests
{
    // Parent: (100, 200) 400×300. Columns: anchor min, anchor max, pivot, anchored position, size delta,
    // local position, local scale, then the expected rectangle.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 1f, 250f, 325f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 0f, 0f, 1f, 110f, 220f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 0f, 0f, 1f, 390f, 430f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 0f, 0f, 1f, 120f, 230f, 360f, 240f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 80f, 0f, 0f, 1f, 100f, 410f, 400f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 30f, 40f, 1f, 280f, 285f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 2f, 200f, 300f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 0f, 0f, 0.5f, 100f, 200f, 50f, 25f)]
    public void The_rectangle_follows_anchors_pivot_position_size_and_the_transform(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float width, float height,
        float localX, float localY, float scale, float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        using var stage = new UiStage(1080f, 1920f);
        var parent = UiFactory.Node(stage.Root, "Parent");
        parent.Place(Vector2.Zero, new Vector2(100f, 200f), new Vector2(400f, 300f));
        var child = UiFactory.Node(parent.Transform, "Child");
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(width, height);
        // Local Y points up while rectangles grow downwards: in the row with (30, 40) the
        // rectangle moves from (250, 325) to (280, 285).
        child.Transform.LocalPosition = new Vector3(localX, localY, 0f);
        // Scaling by 2 around a centre pivot moves the corner from (250, 325) to (200, 300); with
        // the pivot at the top left, scaling by 0.5 leaves the corner where it was.
        child.Transform.LocalScale = new Vector3(scale, scale, 1f);

        stage.Ui.Layout();

        Assert.Equal(new UiRect(expectedX, expectedY, expectedWidth, expectedHeight), child.Rect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_offsets_and_sizes_around_its_pivot()
    {
        using var stage = new UiStage(1080f, 1920f);
        var parent = UiFactory.Node(stage.Root, "Popup");
        parent.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UiFactory.Node(parent.Transform, "Close");
        child.Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(80f, 80f));

        stage.Ui.Layout();

        Assert.Equal(new UiRect(440f, 860f, 200f, 200f), parent.Rect);
        // The parent's bottom right corner is (640, 1060). The offset of -20 halves to -10 and the
        // size of 80 to 40, so the child ends at (630, 1050) and starts at (590, 1010).
        Assert.Equal(new UiRect(590f, 1010f, 40f, 40f), child.Rect);
    }
}
