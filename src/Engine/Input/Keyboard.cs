/*
 * Forwards key queries to the input state of the runtime GameRuntime.Require returns, fetched anew
 * on each call.
 */
using Engine.Core;

namespace Engine.Input;

/// <summary>Input of the runtime on this thread.</summary>
public static class Keyboard
{
    private static InputState State => GameRuntime.Require().Input;

    public static bool IsDown(Key key) => State.IsDown(key);

    public static bool WasPressed(Key key) => State.WasPressed(key);

    public static bool WasReleased(Key key) => State.WasReleased(key);
}
