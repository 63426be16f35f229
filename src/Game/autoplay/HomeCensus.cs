/// <summary>
/// What is alive each time a scripted session comes home: objects, delayed calls and routines
/// (anything left over from a match shows as growth), and the managed heap after a full
/// collection at the fiftieth return and the last one.
/// </summary>
public sealed class HomeCensus
{
    public const int HeapFromMatch = 50;

    private const double Megabyte = 1024d * 1024d;

    private int minObjects = int.MaxValue;
    private int maxObjects;
    private int maxDelayedCalls;
    private int maxRoutines;
    private double? heapAtFirst;
    private double? heapAtLast;

    public int MinObjects => minObjects == int.MaxValue ? 0 : minObjects;

    public int MaxObjects => maxObjects;

    public int MaxDelayedCalls => maxDelayedCalls;

    public int MaxRoutines => maxRoutines;

    /// <summary>Managed heap in MB at the fiftieth return home; null for a shorter session.</summary>
    public double? HeapAtMatch50Mb => heapAtFirst;

    /// <summary>Managed heap in MB at the last return home of a session of fifty or more.</summary>
    public double? HeapAtEndMb => heapAtLast;

    public void Take(GameRuntime runtime, int matches, bool last)
    {
        var objects = runtime.CountLiveObjects();
        minObjects = Math.Min(minObjects, objects);
        maxObjects = Math.Max(maxObjects, objects);
        maxDelayedCalls = Math.Max(maxDelayedCalls, runtime.PendingDelayedCalls);
        maxRoutines = Math.Max(maxRoutines, runtime.RunningRoutines);
        if (matches % HeapFromMatch == 0)
        {
            // Every fiftieth return is weighed and logged, so a long run shows its trend as it goes.
            var heap = Heap();
            heapAtFirst ??= heap;
            runtime.Log.Info($"home census after {matches} matches: {objects} objects, heap {heap} MB");
        }
        if (last && matches >= HeapFromMatch)
        {
            heapAtLast = Heap();
        }
    }

    private static double Heap() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 2);
}
