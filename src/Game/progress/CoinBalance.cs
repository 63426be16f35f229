/// <summary>
/// Adds to a coin balance without wrapping: a total past the integer range stops at its edge,
/// since a wrapped balance would turn a rich player broke (or a debt into a fortune).
/// </summary>
public static class CoinBalance
{
    public static int Add(int balance, int value, string which)
    {
        var total = (long)balance + value;
        if (total is >= int.MinValue and <= int.MaxValue)
        {
            return (int)total;
        }
        var kept = total > int.MaxValue ? int.MaxValue : int.MinValue;
        Log.Warning($"{which}: {balance} + {value} is past the coin range, keeping {kept}");
        return kept;
    }
}
