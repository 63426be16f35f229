/*
 * Translates engine keys to raylib's for the code that reads the devices. Build runs Map once per
 * key when the class is initialised, and ToRaylib then only indexes the finished table. Gamepad
 * buttons have no keyboard key, so they map to Null there and are paired with raylib's buttons in
 * their own list.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Hosts.Window;

/// <summary>Our keys to raylib's keys and gamepad buttons, looked up from tables built once.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>Every keyboard key but <see cref="Key.None"/>.</summary>
    public static Key[] Keys { get; } = [.. Enum.GetValues<Key>().Where(static k => k is not Key.None and < Key.PadUp)];

    /// <summary>The gamepad buttons, each with raylib's name for it (A is the lower face button, B the right one).</summary>
    public static (Key Key, GamepadButton Button)[] PadButtons { get; } =
    [
        (Key.PadUp, GamepadButton.LeftFaceUp),
        (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft),
        (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadA, GamepadButton.RightFaceDown),
        (Key.PadB, GamepadButton.RightFaceRight),
        (Key.PadStart, GamepadButton.MiddleRight),
    ];

    /// <summary>
    /// Gives KeyboardKey.Null for Key.None and the pad keys; a number past the table's end throws.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => Table[(int)key];

    private static KeyboardKey[] Build()
    {
        // Sized by the count of keys but indexed by their values, so the values must run from 0
        // without gaps.
        var table = new KeyboardKey[Enum.GetValues<Key>().Length];
        foreach (var key in Enum.GetValues<Key>())
        {
            table[(int)key] = Map(key);
        }
        return table;
    }

    /// <summary>
    /// The range arms add an offset, so letters, digits and function keys must keep raylib's order:
    /// two places after Key.A gives KeyboardKey.A + 2, which is C. A new key without an arm throws
    /// while the table is built, not when it is pressed.
    /// </summary>
    private static KeyboardKey Map(Key key) => key switch
    {
        Key.None or >= Key.PadUp => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Delete => KeyboardKey.Delete,
        Key.Minus => KeyboardKey.Minus,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no raylib key for this key"),
    };
}
