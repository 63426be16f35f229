/*
 * Fills an InputState with a held key, a pointer release, a stick position and a typed character,
 * then checks that Swallow clears them all.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void Swallowing_leaves_nothing_of_the_frame_for_the_game()
    {
        var state = new InputState();
        state.SetKey(Key.W, true);
        state.SetPointer(new Vector2(10f, 20f), true);
        state.BeginFrame();
        // Down before BeginFrame and up after it puts a release inside the frame, which Swallow
        // must clear as well.
        state.SetPointer(new Vector2(10f, 20f), false);
        state.GamepadStick = Vector2.One;
        state.Type('7');

        state.Swallow();

        Assert.False(state.IsDown(Key.W) || state.WasReleased(Key.W) || state.WasPressed(Key.W));
        Assert.False(state.PointerDown || state.PointerReleased || state.PointerPressed);
        Assert.Equal(Vector2.Zero, state.GamepadStick);
        Assert.Empty(state.TypedCharacters);
    }
}
