/// <summary>What a line of an input script does.</summary>
public enum InputStepKind
{
    /// <summary>Nothing, for the given seconds.</summary>
    Wait,

    /// <summary>The pointer goes down at a point or on a named button.</summary>
    Down,

    /// <summary>The pointer moves (held or not) to a point or a named button.</summary>
    Move,

    /// <summary>The pointer comes up where it is.</summary>
    Up,

    /// <summary>Down and up at a point or on a named button.</summary>
    Tap,

    /// <summary>A key held down for the given seconds.</summary>
    Key,

    /// <summary>Nothing until the named button is on screen, for scripts that play with keys only.</summary>
    Until,

    /// <summary>The gamepad's left stick held at a point of its square (-1..1 each way) for the given seconds.</summary>
    Stick,
}
