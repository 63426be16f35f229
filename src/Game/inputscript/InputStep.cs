using System.Numerics;
using Engine.Input;

/// <summary>One line of an input script: what it does, and for how long the script then waits.</summary>
public sealed record InputStep(InputStepKind Kind, int Line, Vector2 At = default, string? Button = null, Key Key = Key.None, float Seconds = 0f);
