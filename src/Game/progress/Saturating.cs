/// <summary>
/// Sums and products of coins, rewards and counters (chest progress, levels) that stop at the
/// integer range's edge instead of wrapping: a wrapped balance would turn a rich player broke.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b, 0);

    public static int Multiply(int a, int b) => Clamp((long)a * b, 0);

    /// <summary>A coin balance may go below 0 (a debt), so only the integer range bounds it; a stop at its edge is logged.</summary>
    public static int AddCoins(int balance, int value, string which)
    {
        var total = (long)balance + value;
        var kept = Clamp(total, int.MinValue);
        if (kept != total)
        {
            Log.Warning($"{which}: {balance} + {value} is past the coin range, keeping {kept}");
        }
        return kept;
    }

    private static int Clamp(long value, long floor) => (int)Math.Clamp(value, floor, int.MaxValue);
}
