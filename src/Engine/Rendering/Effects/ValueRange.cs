namespace Engine.Rendering.Effects;

/// <summary>A random pick between two values, both ends included.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);
}
