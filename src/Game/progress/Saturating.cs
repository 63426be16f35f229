/// <summary>
/// Sums and products of rewards and counters (coins paid, chest progress, levels) that stop at
/// int.MaxValue instead of wrapping round to a negative, and never go below 0.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Multiply(int a, int b) => Clamp((long)a * b);

    private static int Clamp(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
