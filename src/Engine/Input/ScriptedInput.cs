using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input for the headless host: tests and the scripted player set what is held; taps last
/// exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> tapped = [];
    private readonly Queue<char> text = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private bool pointerTap;

    public Vector2 GamepadStick { get; set; }

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    /// <summary>Down for the next frame only.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void PointerTo(Vector2 position, bool isDown)
    {
        pointer = position;
        pointerHeld = isDown;
    }

    /// <summary>Press at a position for one frame, released on the frame after.</summary>
    public void Click(Vector2 position)
    {
        pointer = position;
        pointerTap = true;
    }

    public void TypeText(string value)
    {
        foreach (var c in value)
        {
            text.Enqueue(c);
        }
    }

    public void Poll(InputState state)
    {
        foreach (var key in AllKeys)
        {
            state.SetKey(key, held.Contains(key) || tapped.Contains(key));
        }
        tapped.Clear();
        state.SetPointer(pointer, pointerHeld || pointerTap);
        pointerTap = false;
        state.GamepadStick = GamepadStick;
        while (text.Count > 0)
        {
            state.Type(text.Dequeue());
        }
    }
}
