/*
 * Checks which widget a pointer press reaches, from nested anchors to stacking order, blocking and
 * dragging. Each test builds its own UiStage, puts widgets at points of the 1080 by 1920 reference
 * canvas, and clicks or drags through the stage, which converts those points to window pixels.
 * Buttons add their name to the shared list when clicked, so the list tells which of several
 * overlapping widgets took the pointer. xUnit makes a new instance for each case, so names do not
 * carry over.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerTests
{
    private readonly List<string> clicks = [];

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    public void Nested_anchors_put_the_same_widget_under_the_same_reference_point_at_any_window_size(float width, float height)
    {
        using var stage = new UiStage(width, height);
        // A bottom panel stretched along the width, a right-hand column in it, a button at its top.
        var panel = UiFactory.Image(stage.Root, "Panel", SpriteKind.Panel, Color.White);
        // Both anchors sit on the parent's bottom edge, so the width is 1080 - 80 = 1000 while the
        // height is the plain 600. With the pivot at the bottom, the offset of -40 puts the lower
        // edge at 1920 - 40 = 1880.
        panel.Rect.AnchorMin = new Vector2(0f, 1f);
        panel.Rect.AnchorMax = new Vector2(1f, 1f);
        panel.Rect.Pivot = new Vector2(0.5f, 1f);
        panel.Rect.AnchoredPosition = new Vector2(0f, -40f);
        panel.Rect.SizeDelta = new Vector2(-80f, 600f);
        var column = UiFactory.Node(panel.Transform, "Column");
        // The anchors span the panel's right half, x 540 to 1040. The negative size takes 40 off
        // each dimension, 20 per side, which gives x 560 to 1020.
        column.AnchorMin = new Vector2(0.5f, 0f);
        column.AnchorMax = Vector2.One;
        column.SizeDelta = new Vector2(-40f, -40f);
        var button = UiFactory.Button(column.Transform, "Play", "Play", Color.Green);
        // Place uses the anchor as the pivot too: the column's middle is x 790, so the left edge
        // is 790 - 150 = 640, and the top is 1300 + 20 = 1320.
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 120f));
        button.Clicked += () => clicks.Add("Play");
        UiFactory.Button(column.Transform, "Shop", "Shop", Color.Yellow).Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(300f, 120f));

        stage.Host.RunFrames(1);
        // Panel: x 40..1040, y 1280..1880; column: x 560..1020, y 1300..1860.
        Assert.Equal(new UiRect(640f, 1320f, 300f, 120f), button.Rect.Rect);
        // In the 540 wide window the screen rectangle is half as large, 320, 660, 150, 60, and the
        // factor 1080 / 540 = 2 brings it back to reference units.
        Assert.Equal(new UiRect(640f, 1320f, 300f, 120f), Scaled(button.Rect.ScreenRect, 1080f / width));

        stage.Click(button.Rect.Rect.Centre);

        Assert.Equal(["Play"], clicks);
    }

    private static UiRect Scaled(UiRect rect, float factor) => new(rect.Position * factor, rect.Size * factor);

    [Fact]
    public void The_later_sibling_is_on_top()
    {
        using var stage = new UiStage();
        stage.Button("Under", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);
        stage.Button("Over", new Vector2(600f, 960f), new Vector2(300f, 200f), clicks);

        // The buttons cover x 390 to 690 and x 450 to 750, so 560 lies in both and only their
        // order decides.
        stage.Click(new Vector2(560f, 960f));

        Assert.Equal(["Over"], clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_was_made_first()
    {
        using var stage = new UiStage();
        var popup = UiFactory.Canvas("Popup", sortOrder: 10);
        stage.Button("Popup", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks, popup.Transform);
        // Hud is added after the popup's button at the same place, so Popup can win only through
        // its canvas's sort order.
        stage.Button("Hud", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);

        stage.Click(new Vector2(540f, 960f));

        Assert.Equal(["Popup"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_covers_what_is_under_it()
    {
        using var stage = new UiStage();
        stage.Button("Under", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);
        stage.Button("Locked", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks).Interactable = false;

        stage.Click(new Vector2(540f, 960f));

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(false, false, "Under")]
    [InlineData(false, true, "")]
    [InlineData(true, true, "Over")]
    public void A_canvas_group_passes_the_pointer_through_only_when_it_does_not_block(bool interactable, bool blocks, string clicked)
    {
        using var stage = new UiStage();
        stage.Button("Under", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);
        var overlay = UiFactory.Node(stage.Root, "Overlay");
        overlay.Stretch();
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        // Zero alpha hides the group's button without taking it away from the pointer: in the last
        // row the unseen Over still gets the click.
        group.Alpha = 0f;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;
        var over = stage.Button("Over", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks, overlay.Transform);

        stage.Click(new Vector2(540f, 960f));

        Assert.Equal(clicked.Length == 0 ? [] : [clicked], clicks);
        Assert.Equal(0, over.GetComponent<Image>()!.DrawColor.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disabled_or_inactive_widget_gets_no_events_and_the_one_below_does(bool disableComponentOnly)
    {
        using var stage = new UiStage();
        stage.Button("Under", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);
        var over = stage.Button("Over", new Vector2(540f, 960f), new Vector2(300f, 200f), clicks);
        if (disableComponentOnly)
        {
            // Here the object stays active and only its Button and Image are turned off; the other
            // case switches off the whole object.
            over.Enabled = false;
            over.GetComponent<Image>()!.Enabled = false;
        }
        else
        {
            over.GameObject.SetActive(false);
        }

        stage.Click(new Vector2(540f, 960f));

        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void Dragging_off_a_button_in_a_scroll_view_scrolls_instead_of_clicking()
    {
        using var stage = new UiStage();
        var scroll = UiFactory.ScrollView(stage.Root, "Levels", out var content);
        scroll.Rect.Place(Vector2.Zero, new Vector2(0f, 800f), new Vector2(1080f, 300f));
        content.SizeDelta = new Vector2(3240f, 0f);
        stage.Button("Level", new Vector2(540f, 150f), new Vector2(300f, 200f), clicks, content.Transform);

        // Press does not lay out first as Click does, so the view needs a frame before the pointer
        // goes down.
        stage.Host.RunFrames(1);
        stage.Press(new Vector2(540f, 950f));
        stage.Press(new Vector2(440f, 950f));
        stage.Press(new Vector2(-540f, 950f));
        stage.Lift();

        Assert.Empty(clicks);
        // The pointer travels from 540 to -540, which is 1080 of the 3240 - 1080 = 2160 that can
        // scroll, or about 0.5. It may leave the window on the way without ending the drag.
        Assert.InRange(scroll.NormalizedPosition, 0.49f, 1f);
    }
}
