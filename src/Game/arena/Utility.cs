/// <summary>Seeded helpers of the arena layout.</summary>
public static class Utility
{
    /// <summary>Shuffles in place and returns the same array; one seed always gives one order.</summary>
    public static T[] ShuffleArray<T>(T[] array, int seed)
    {
        var random = new GameRandom(unchecked((ulong)seed));
        for (var i = 0; i < array.Length - 1; i++)
        {
            var r = random.Range(i, array.Length);
            (array[i], array[r]) = (array[r], array[i]);
        }
        return array;
    }
}
