using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player is doing this frame: keys, the pointer (mouse or touch) and a gamepad's
/// left stick. An input source fills it at the start of every frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] wasDown = new bool[KeyCount];
    private readonly List<char> typed = [];
    private bool pointerWasDown;

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed => PointerDown && !pointerWasDown;

    public bool PointerReleased => !PointerDown && pointerWasDown;

    /// <summary>Gamepad left stick, each axis in -1..1, +Y up.</summary>
    public Vector2 GamepadStick { get; set; }

    /// <summary>Characters typed this frame (text fields).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    public bool IsDown(Key key) => down[(int)key];

    public bool WasPressed(Key key) => down[(int)key] && !wasDown[(int)key];

    public bool WasReleased(Key key) => !down[(int)key] && wasDown[(int)key];

    /// <summary>Moves this frame's state to "previous" before a source writes the new one.</summary>
    public void BeginFrame()
    {
        Array.Copy(down, wasDown, KeyCount);
        pointerWasDown = PointerDown;
        typed.Clear();
    }

    public void SetKey(Key key, bool isDown) => down[(int)key] = isDown;

    public void SetPointer(Vector2 position, bool isDown)
    {
        PointerPosition = position;
        PointerDown = isDown;
    }

    public void Type(char c) => typed.Add(c);

    /// <summary>Hides this frame's input from the game: keys, pointer, stick and typed text (an overlay has it).</summary>
    public void Swallow()
    {
        Array.Clear(down);
        Array.Clear(wasDown);
        PointerDown = false;
        pointerWasDown = false;
        GamepadStick = Vector2.Zero;
        typed.Clear();
    }

    /// <summary>Drops a key's press so nothing else sees it (the host's own shortcuts).</summary>
    public void Consume(Key key)
    {
        down[(int)key] = false;
        wasDown[(int)key] = false;
    }
}
