/*
 * Exercises the slider, integer field, toggle and grid layout through the same pointer, key and
 * text input that a host delivers. Each test creates its own UiStage and widget, places it in
 * reference pixels, feeds input, and runs frames so that the input is handled before the result is
 * read. Values set straight from code are covered as well, for the slider's range and the grid's
 * rebuild.
 */
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Whole numbers round to the nearest, so 3.6 gives 4, and values outside the range stop at the
    /// nearer end, so -7 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, -5f, 0f)]
    [InlineData(0f, 10f, false, 25f, 10f)]
    [InlineData(0f, 10f, false, 3.4f, 3.4f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(-1f, 1f, true, -7f, -1f)]
    public void The_slider_clamps_its_value_to_its_range(float min, float max, bool wholeNumbers, float set, float expected)
    {
        using var stage = new UiStage();
        var slider = UiFactory.Slider(stage.Root, "Volume", min, max, Color.Green);
        slider.WholeNumbers = wholeNumbers;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_slider_sets_the_value_and_fills_up_to_it()
    {
        using var stage = new UiStage();
        var slider = UiFactory.Slider(stage.Root, "Volume", 0f, 100f, Color.Green);
        slider.Rect.Place(Vector2.Zero, new Vector2(100f, 900f), new Vector2(800f, 60f));
        stage.Host.RunFrames(1);

        // The slider spans x 100 to 900, so a press at 300 is (300 - 100) / 800 = 0.25 of the
        // range, or 25. The later drag to 2000 is past the end and stops at 100.
        stage.Press(new Vector2(300f, 930f));
        var pressed = slider.Value;
        stage.Press(new Vector2(2000f, 930f));
        stage.Lift();

        Assert.Equal(25f, pressed, 3);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.Fill!.FillAmount);
    }

    /// <summary>
    /// A minus counts only as the first character, so "1-7" reads as 17. Input stops after nine
    /// digits, and the largest such number, 999999999, still fits an int.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("4a2b", 42)]
    [InlineData("-17", -17)]
    [InlineData("1-7", 17)]
    [InlineData("abc", 0)]
    [InlineData("12345678901", 123456789)]
    public void The_integer_field_takes_digits_and_a_leading_minus_and_ignores_the_rest(string typed, int expected)
    {
        using var stage = new UiStage();
        var field = UiFactory.InputField(stage.Root, "Level", "Level");
        field.Rect.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 120f));

        stage.Click(new Vector2(300f, 160f));
        stage.Host.Input.TypeText(typed);
        stage.Host.RunFrames(1);

        Assert.True(field.IsFocused);
        Assert.Equal(expected, field.Value);
        Assert.Equal(field.Characters.ToString(), field.TextComponent!.Value);
    }

    [Fact]
    public void Backspace_deletes_enter_submits_and_clear_empties_the_field()
    {
        using var stage = new UiStage();
        var field = UiFactory.InputField(stage.Root, "Level", "Level");
        var submitted = new List<int>();
        field.Submitted += submitted.Add;
        field.Focus();
        stage.Host.Input.TypeText("123");
        stage.Host.RunFrames(1);

        stage.Host.Input.Tap(Key.Backspace);
        stage.Host.RunFrames(1);
        stage.Host.Input.Tap(Key.Enter);
        stage.Host.RunFrames(1);
        // Enter has taken the focus away, so this digit must not reach the field and the value
        // stays 12.
        stage.Host.Input.TypeText("9");
        stage.Host.RunFrames(1);

        Assert.Equal([12], submitted);
        Assert.False(field.IsFocused);
        Assert.Equal(12, field.Value);
        field.Clear();
        Assert.Equal(0, field.Value);
        // A field holding a typed 0 would also have the value 0, so the characters are checked
        // too.
        Assert.True(field.Characters.IsEmpty);
    }

    [Fact]
    public void A_toggle_flips_on_click_reports_the_change_and_shows_its_checkmark_only_when_on()
    {
        using var stage = new UiStage();
        var toggle = UiFactory.Toggle(stage.Root, "Music", isOn: true, Color.Green);
        toggle.Rect.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(120f, 120f));
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;

        stage.Click(new Vector2(160f, 160f));
        // Lays out again so that the element list reflects the toggle's new state.
        stage.Ui.Layout();

        Assert.False(toggle.IsOn);
        Assert.Equal([false], changes);
        Assert.DoesNotContain(toggle.Checkmark!, stage.Ui.Elements);
    }

    [Fact]
    public void A_forced_rebuild_places_new_grid_cells_at_once()
    {
        using var stage = new UiStage();
        var grid = UiFactory.Add<GridLayout>(stage.Root, "Grid");
        grid.Rect.Place(Vector2.Zero, new Vector2(40f, 100f), Vector2.Zero);
        grid.CellSize = new Vector2(200f, 100f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Columns = 2;
        stage.Host.RunFrames(1);
        // ToList creates the cells here. Left lazy, the query would first make them inside the
        // assertion, after the rebuild.
        var cells = Enumerable.Range(0, 3).Select(i => UiFactory.Image(grid.Transform, $"Cell{i}", SpriteKind.Panel, Color.White)).ToList();

        grid.ForceRebuild();

        // The second cell starts at 40 + 200 + 10 = 250; the third wraps to y 100 + 100 + 20 =
        // 220. The grid grows from zero to 2 * 200 + 10 = 410 by 2 * 100 + 20 = 220.
        Assert.Equal([new(40f, 100f, 200f, 100f), new(250f, 100f, 200f, 100f), new(40f, 220f, 200f, 100f)], cells.Select(c => c.Rect.Rect));
        Assert.Equal(new Vector2(410f, 220f), grid.Rect.Rect.Size);
    }
}
