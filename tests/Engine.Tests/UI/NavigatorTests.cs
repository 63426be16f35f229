/*
 * Drives the focus of a button grid with keys, pad buttons and the mouse on a headless stage.
 * xUnit builds a new instance for each case, so the constructor lays out a fresh grid and the
 * click list starts empty. Tap sends keys through the host's input and runs frames; the checks
 * then read the navigator's focus, or the names that pressed buttons added to the list.
 */
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class NavigatorTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<string> clicks = [];

    // A two-by-two grid: Shop Skins on top, Play Quit under them.
    public NavigatorTests()
    {
        stage.Button("Shop", new Vector2(300f, 600f), new Vector2(300f, 150f), clicks);
        stage.Button("Skins", new Vector2(780f, 600f), new Vector2(300f, 150f), clicks);
        stage.Button("Play", new Vector2(300f, 1200f), new Vector2(300f, 150f), clicks).IsDefault = true;
        stage.Button("Quit", new Vector2(780f, 1200f), new Vector2(300f, 150f), clicks);
        stage.Host.RunFrames(1);
    }

    private UiNavigator Navigator => stage.Ui.Navigator;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The first key only reveals the focus and does not move it. Down, Right, Up, Left therefore
    /// goes Play, Quit, Skins, Shop: four keys, three moves.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "Play")] // the first key shows the focus on the screen's default button
    [InlineData(new[] { Key.Down, Key.Up }, "Shop")]
    [InlineData(new[] { Key.Down, Key.Right }, "Quit")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Up, Key.Left }, "Shop")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Left }, "Play")] // nothing further that way: the focus stays
    [InlineData(new[] { Key.PadDown, Key.PadUp, Key.PadRight }, "Skins")]
    public void Arrows_and_the_d_pad_move_the_focus_in_screen_order(Key[] keys, string focused)
    {
        Tap(keys);

        Assert.True(Navigator.HintsVisible);
        Assert.Equal(focused, Navigator.Focused?.GameObject.Name);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(new[] { Key.Enter }, "Play")] // before any move: the default button
    [InlineData(new[] { Key.Up, Key.Up, Key.Right, Key.Enter }, "Skins")]
    [InlineData(new[] { Key.Up, Key.Up, Key.Space }, "Shop")]
    [InlineData(new[] { Key.PadUp, Key.PadUp, Key.PadA }, "Shop")]
    public void Enter_Space_and_A_press_the_focused_button(Key[] keys, string pressed)
    {
        Tap(keys);

        Assert.Equal([pressed], clicks);
    }

    [Fact]
    public void Only_the_top_popups_buttons_can_be_focused_and_escape_presses_its_cancel()
    {
        var backdrop = UiFactory.Image(stage.Root, "Backdrop", SpriteKind.Panel, Color.Black);
        backdrop.Rect.Stretch();
        stage.Button("Ok", new Vector2(540f, 900f), new Vector2(300f, 150f), clicks, backdrop.Transform);
        stage.Button("Close", new Vector2(540f, 1400f), new Vector2(300f, 150f), clicks, backdrop.Transform).IsCancel = true;

        // The popup has no default button, but three Downs end on Close wherever the focus starts,
        // as nothing in the popup lies lower.
        Tap(Key.Down, Key.Down, Key.Down);
        Assert.Equal("Close", Navigator.Focused?.GameObject.Name);
        // The second Up has to stay on Ok although Shop and Skins lie higher on the screen, behind
        // the backdrop. Escape then presses Close without moving the focus to it.
        Tap(Key.Up, Key.Up, Key.Left, Key.Escape);

        Assert.Equal("Ok", Navigator.Focused?.GameObject.Name);
        Assert.Equal(["Close"], clicks);
    }

    [Fact]
    public void Escape_without_a_cancel_button_asks_the_screens_back_handler()
    {
        var asked = 0;
        // The count is raised before it is compared, so the handler returns true for both keys.
        Navigator.BackHandler = () => ++asked > 0;

        Tap(Key.Escape, Key.PadB);

        Assert.Equal(2, asked);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_hints_hide_when_the_mouse_is_used_and_a_hidden_focus_is_not_pressed()
    {
        Tap(Key.Up, Key.Up);
        stage.Click(new Vector2(780f, 1200f));

        Assert.False(Navigator.HintsVisible);
        Tap(Key.Enter);

        // The mouse pressed Quit; Enter then went to the default button, not to the hidden focus on Shop.
        Assert.Equal(["Quit", "Play"], clicks);
    }

    [Fact]
    public void The_arrow_keys_steer_a_joystick_that_can_be_reached_instead_of_moving_the_focus()
    {
        var stick = UiFactory.Add<Joystick>(stage.Root, "Stick");
        stick.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(400f, 400f));
        stick.RaycastTarget = true;

        Tap(Key.Down, Key.Right);

        Assert.False(Navigator.HintsVisible);
        // A first navigation key lands on the default button, so ending on Play shows that the two
        // arrows before it had not started or moved the focus.
        Tap(Key.PadDown);
        Assert.Equal("Play", Navigator.Focused?.GameObject.Name);
    }

    private void Tap(params Key[] keys)
    {
        // Frames run after each key, so the navigator handles the keys one after another; sent
        // together, they would not form a path.
        foreach (var key in keys)
        {
            stage.Host.Input.Tap(key);
            stage.Host.RunFrames(2);
        }
    }
}
