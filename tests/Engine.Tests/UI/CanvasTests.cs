/*
 * Checks where canvases land on screen, in which order they draw, and how world canvases fade or
 * stay inside the window. Each test builds a UiStage, which brings an overlay named Canvas and a
 * 540×960 window unless told otherwise, adds canvases and cameras, then runs a frame or just the
 * layout and reads the results. World positions become pixels through the camera's depth, so most
 * expected numbers follow from pixels per unit at a given depth.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width/1080 and height/1920, and the canvas is the window divided
    /// by it. For 1920×1080 that is 0.5625, giving 3413.333×1920; for 540×1200 it is 0.5, giving
    /// 1080×2400.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 1080f, 1920f)]
    [InlineData(1080f, 1920f, 1080f, 1920f)]
    [InlineData(1920f, 1080f, 3413.333f, 1920f)]
    [InlineData(540f, 1200f, 1080f, 2400f)]
    public void A_screen_canvas_fits_the_reference_and_stretches_over_the_rest_so_edge_anchors_reach_the_window_edges(
        float width, float height, float canvasWidth, float canvasHeight)
    {
        using var stage = new UiStage(width, height);
        var corner = UiFactory.Node(stage.Root, "Corner");
        // Anchored at (1, 1) with no offset, so its right and bottom edges should meet those of
        // the window.
        corner.Place(Vector2.One, Vector2.Zero, new Vector2(100f, 100f));

        stage.Host.RunFrames(1);

        Assert.Equal(canvasWidth, stage.Canvas.Rect.Rect.Width, 2);
        Assert.Equal(canvasHeight, stage.Canvas.Rect.Rect.Height, 2);
        Assert.Equal(width, corner.ScreenRect.Right, 2);
        Assert.Equal(height, corner.ScreenRect.Bottom, 2);
    }

    [Fact]
    public void A_world_canvas_sits_where_its_camera_sees_its_position_and_is_left_out_behind_the_camera()
    {
        using var stage = new UiStage();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var canvas = UiFactory.Canvas("HealthBar", mode: CanvasRenderMode.WorldSpace);
        canvas.WorldUnitsPerPixel = 0.01f;
        canvas.Rect.SizeDelta = new Vector2(200f, 40f);
        canvas.Transform.Position = new Vector3(2f, 0f, 4f);
        var bar = UiFactory.Image(canvas.Transform, "Bar", SpriteKind.RoundedRect, Color.Green);
        bar.Rect.Stretch();

        stage.Host.RunFrames(1);

        // 90° vertical view on a 960-pixel-high window: 480 pixels per unit at depth 1, 120 at depth 4.
        Assert.Equal(new Vector2(270f + 240f, 480f), canvas.Mapping.Offset);
        // 0.01 units per canvas pixel times 120 screen pixels per unit.
        Assert.Equal(1.2f, canvas.Mapping.Scale, 4);
        // The 200×40 canvas becomes 240×48 pixels around its centre at (510, 480), so its left is
        // 510 − 120 = 390 and its top 480 − 24 = 456.
        Assert.Equal(new Vector4(390f, 456f, 240f, 48f), Round(bar.Rect.ScreenRect));

        // The camera stands at the origin and looks along positive z, so this point is behind it.
        canvas.Transform.Position = new Vector3(0f, 0f, -1f);
        stage.Host.RunFrames(1);

        Assert.False(canvas.IsVisible);
        Assert.DoesNotContain(bar, stage.Ui.Elements);
    }

    /// <summary>
    /// Trims float error to three decimals, so rectangles can be compared exactly.
    /// </summary>
    private static Vector4 Round(UiRect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    [Fact]
    public void Overlays_draw_over_camera_canvases_which_draw_over_world_canvases_then_by_sort_order()
    {
        using var stage = new UiStage();
        new GameObject("Camera").AddComponent<Camera>();
        // The highest sort order here, yet it must draw first: the kind of canvas counts before
        // the order.
        var world = UiFactory.Canvas("World", sortOrder: 50, CanvasRenderMode.WorldSpace);
        world.Transform.Position = new Vector3(0f, 0f, 5f);
        var far = UiFactory.Canvas("Far", sortOrder: 0, CanvasRenderMode.CameraSpace);
        far.PlaneDistance = 20f;
        var near = UiFactory.Canvas("Near", sortOrder: 0, CanvasRenderMode.CameraSpace);
        near.PlaneDistance = 5f;
        UiFactory.Canvas("Popup", sortOrder: 5);

        stage.Ui.Layout();

        // The list runs in draw order, the last on top. Far and Near share a sort order, so plane
        // distance decides between them, the farther one first.
        Assert.Equal(["World", "Far", "Near", "Canvas", "Popup"], stage.Ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void World_canvases_draw_nearer_over_farther_whatever_their_sort_order()
    {
        using var stage = new UiStage();
        new GameObject("Camera").AddComponent<Camera>();
        var near = UiFactory.Canvas("Near", sortOrder: 0, CanvasRenderMode.WorldSpace);
        near.Transform.Position = new Vector3(0f, 0f, 3f);
        // Sort order 9 against 0 would put Far on top if depth did not count first.
        var far = UiFactory.Canvas("Far", sortOrder: 9, CanvasRenderMode.WorldSpace);
        far.Transform.Position = new Vector3(0f, 0f, 8f);

        stage.Ui.Layout();

        Assert.Equal(["Far", "Near", "Canvas"], stage.Ui.Canvases.Select(c => c.Name));
    }

    // The kept-clear canvas at depth 5 in the middle; another one nearer, at x offsets in world units.
    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(0.5f, 0.35f)]
    [InlineData(4f, 1f)]
    public void A_world_canvas_over_a_kept_clear_one_fades_only_where_it_covers_it(float across, float alpha)
    {
        using var stage = new UiStage();
        new GameObject("Camera").AddComponent<Camera>().FieldOfView = 90f;
        var own = WorldCanvas("Own", new Vector3(0f, 0f, 5f));
        own.KeepClear = true;
        // At depth 4 this canvas is 240 pixels wide, and the kept-clear one at depth 5 spans x 174
        // to 366. Moved by 0.5 it spans 210 to 450 and still overlaps; moved by 4 it spans 630 to
        // 870 and does not.
        var other = WorldCanvas("Other", new Vector3(across, 0f, 4f));
        var bar = UiFactory.Image(other.Transform, "Bar", SpriteKind.RoundedRect, Color.Green);
        bar.Rect.Stretch();

        stage.Host.RunFrames(1);

        // Alpha is stored as a byte, so 0.35 comes back as 89/255 = 0.349; two decimals allow for
        // that.
        Assert.Equal(alpha, bar.DrawColor.A / 255f, 2);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(0f, 30f)]
    public void A_world_canvas_that_stays_on_screen_is_held_inside_the_window_edge(float x, float y)
    {
        using var stage = new UiStage();
        new GameObject("Camera").AddComponent<Camera>().FieldOfView = 90f;
        var held = WorldCanvas("Held", new Vector3(x, y, 5f));
        held.StayOnScreen = true;
        // The control: the same place without StayOnScreen. At depth 5 a unit is 96 pixels, so 30
        // units put the centre 2880 pixels from the middle, well outside the window.
        var loose = WorldCanvas("Loose", new Vector3(x, y, 5f));

        stage.Host.RunFrames(1);

        var inside = held.ScreenBounds;
        Assert.True(inside.X >= -0.01f && inside.Y >= -0.01f && inside.Right <= 540.01f && inside.Bottom <= 960.01f, $"left the window: {inside}");
        var outside = loose.ScreenBounds.Intersect(new UiRect(0f, 0f, 540f, 960f));
        Assert.Equal(0f, outside.Width * outside.Height);
    }

    /// <summary>
    /// Makes a canvas 2 by 0.4 world units in size, 200×40 pixels at 0.01 units each, so tests
    /// differ only in position and flags.
    /// </summary>
    private static Canvas WorldCanvas(string name, Vector3 position)
    {
        var canvas = UiFactory.Canvas(name, mode: CanvasRenderMode.WorldSpace);
        canvas.WorldUnitsPerPixel = 0.01f;
        canvas.Rect.SizeDelta = new Vector2(200f, 40f);
        canvas.Transform.Position = position;
        return canvas;
    }
}
