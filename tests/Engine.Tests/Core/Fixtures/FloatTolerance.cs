namespace Engine.Tests.Core.Fixtures;

/// <summary>Compares floats within a tolerance, for sequences of values.</summary>
public sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
