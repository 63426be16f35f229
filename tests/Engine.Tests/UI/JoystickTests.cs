/*
 * Drives one on-screen joystick by mouse, keys and gamepad, and checks its direction and its
 * Released flag. The constructor builds the stage and runs a frame, so the stick has its rectangle
 * before a test touches it. xUnit makes a new instance for each test case, so no held key or
 * pointer carries over. Input set on the host takes effect on the next frame, which Press and Lift
 * run themselves.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    /// <summary>
    /// In reference pixels, as UiStage.Press expects; offsets from it divide by the radius of 100
    /// to give the direction.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 1500f);

    private readonly UiStage stage = new();
    private readonly Joystick joystick;

    public JoystickTests()
    {
        joystick = UiFactory.Joystick(stage.Root, "Joystick", radius: 100f);
        // The top left corner is Centre minus 400 and the size is 800, which puts the middle of
        // the stick exactly on Centre.
        joystick.Rect.Place(Vector2.Zero, Centre - new Vector2(400f), new Vector2(800f));
        joystick.Floating = false;
        stage.Host.RunFrames(1);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_mouse_drag_moves_the_stick_and_clamps_to_the_radius_with_released_set_from_lift_to_next_touch()
    {
        Assert.True(joystick.Released);

        stage.Press(Centre);
        Assert.False(joystick.Released);
        stage.Press(Centre + new Vector2(50f, 0f));
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Direction);
        // Screen Y grows downwards but the stick's Y grows upwards, so 300 pixels up reads as +1
        // after clamping to the radius.
        stage.Press(Centre + new Vector2(0f, -300f));
        Assert.Equal(new Vector2(0f, 1f), joystick.Direction);
        Assert.False(joystick.Released);

        stage.Lift();
        Assert.True(joystick.Released);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        stage.Host.RunFrames(3);
        Assert.True(joystick.Released);

        stage.Press(Centre + new Vector2(-100f, 0f));
        Assert.False(joystick.Released);
        Assert.Equal(-1f, joystick.Horizontal);

        // The pointer is still down here: Reset alone must bring the stick to neutral, at once and
        // without a frame.
        joystick.Reset();
        Assert.True(joystick.Released);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    [Fact]
    public void Keys_push_the_stick_and_letting_go_of_every_key_releases_it()
    {
        stage.Host.Input.Hold(Key.W);
        stage.Host.RunFrames(1);
        Assert.Equal(new Vector2(0f, 1f), joystick.Direction);
        Assert.False(joystick.Released);

        // Left goes down before W comes up within the same frame, so no frame sees the stick
        // without a key.
        stage.Host.Input.Hold(Key.Left);
        stage.Host.Input.Release(Key.W);
        stage.Host.RunFrames(1);
        Assert.Equal(new Vector2(-1f, 0f), joystick.Direction);
        Assert.False(joystick.Released);

        stage.Host.Input.Release(Key.Left);
        stage.Host.RunFrames(1);
        Assert.True(joystick.Released);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    [Theory]
    [InlineData(Key.W, Key.D)]
    [InlineData(Key.S, Key.A)]
    [InlineData(Key.Up, Key.Left)]
    [InlineData(Key.Down, Key.Right)]
    public void A_full_diagonal_key_press_has_a_squared_magnitude_of_one(Key vertical, Key horizontal)
    {
        stage.Host.Input.Hold(vertical);
        stage.Host.Input.Hold(horizontal);
        stage.Host.RunFrames(1);

        // Two keys must not push harder than one: each axis reads about 0.7071 in size, and 0.5 +
        // 0.5 = 1.
        Assert.Equal(1f, joystick.Direction.LengthSquared(), 5);
        Assert.Equal(MathF.Abs(joystick.Horizontal), MathF.Abs(joystick.Vertical), 5);
    }

    /// <summary>
    /// A push of 0.1 counts as released. (0.6, 0.3) passes through unchanged, so values beyond the
    /// dead zone are not rescaled, while (1, 1), of length 1.414, is cut back to length 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f, true)]
    [InlineData(0.6f, 0.3f, 0.6f, 0.3f, false)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f, false)]
    public void The_gamepad_stick_drives_it_outside_a_small_dead_zone(float x, float y, float expectedX, float expectedY, bool released)
    {
        stage.Host.Input.GamepadStick = new Vector2(x, y);
        stage.Host.RunFrames(1);

        Assert.Equal(expectedX, joystick.Horizontal, 3);
        Assert.Equal(expectedY, joystick.Vertical, 3);
        Assert.Equal(released, joystick.Released);
    }

    [Fact]
    public void A_hidden_stick_reads_neutral_and_ignores_input_until_shown()
    {
        joystick.Hide();
        stage.Host.Input.Hold(Key.D);
        stage.Host.RunFrames(1);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.True(joystick.Released);

        // D has been held all along, so showing the stick picks it up on the next frame without a
        // new press.
        joystick.Show();
        stage.Host.RunFrames(1);
        Assert.Equal(1f, joystick.Horizontal);
    }
}
