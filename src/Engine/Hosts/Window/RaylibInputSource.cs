/*
 * Copies the devices' current state, read through raylib, into the InputState given to Poll. It
 * keeps nothing between polls: presses and releases come from InputState.BeginFrame, which must
 * run before each poll to save the previous state.
 */
using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Hosts.Window;

/// <summary>The window's keyboard, mouse (left button as the pointer) and first gamepad's left stick and buttons.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Gamepad = 0;

    public void Poll(InputState state)
    {
        foreach (var key in KeyMap.Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(KeyMap.ToRaylib(key)));
        }
        state.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        state.GamepadStick = Stick();
        var pad = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (key, button) in KeyMap.PadButtons)
        {
            // Without a pad this writes the key as up, so unplugging one mid-press leaves nothing
            // held.
            state.SetKey(key, pad && Raylib.IsGamepadButtonDown(Gamepad, button));
        }
        TypeCharacters(state);
    }

    private static Vector2 Stick()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return Vector2.Zero;
        }
        // raylib's stick Y grows downwards; ours grows upwards.
        return new Vector2(
            Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
    }

    private static void TypeCharacters(InputState state)
    {
        Span<char> utf16 = stackalloc char[2];
        // Each call takes one character off raylib's queue and 0 means empty, so several typed
        // within a frame all arrive.
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }
            // Gives one char up to U+FFFF and two above it: U+1F600 becomes D83D, DE00.
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++)
            {
                state.Type(utf16[i]);
            }
        }
    }
}
