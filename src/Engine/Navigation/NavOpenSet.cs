namespace Engine.Navigation;

/// <summary>
/// The search's open cells in buckets of score, reused between searches. Scores in an A* with a
/// consistent heuristic only spread a few cells above the lowest one, so a small ring of buckets
/// covers them; within a bucket order is loose, which costs at most one bucket width of path.
/// </summary>
internal sealed class NavOpenSet
{
    /// <summary>Score units (cells) per bucket.</summary>
    private const float Width = 0.5f;

    /// <summary>A power of two; the ring spans 32 cells of score, far over the spread of one step.</summary>
    private const int Slots = 64;

    private readonly List<int>[] buckets = new List<int>[Slots];
    private int lowest;

    public NavOpenSet()
    {
        for (var i = 0; i < Slots; i++)
        {
            buckets[i] = [];
        }
    }

    public int Count { get; private set; }

    /// <summary>Room for this many cells in every bucket, so searches on a new surface do not grow them cell by cell.</summary>
    public void Reserve(int perBucket)
    {
        foreach (var bucket in buckets)
        {
            bucket.EnsureCapacity(perBucket);
        }
    }

    public void Clear()
    {
        foreach (var bucket in buckets)
        {
            bucket.Clear();
        }
        Count = 0;
        lowest = 0;
    }

    public void Push(int cell, float score)
    {
        var index = Math.Max((int)(score / Width), lowest);
        buckets[index & (Slots - 1)].Add(cell);
        Count++;
    }

    /// <summary>A cell of the lowest bucket, the one pushed last.</summary>
    public int Pop()
    {
        var bucket = buckets[lowest & (Slots - 1)];
        while (bucket.Count == 0)
        {
            lowest++;
            bucket = buckets[lowest & (Slots - 1)];
        }
        var cell = bucket[^1];
        bucket.RemoveAt(bucket.Count - 1);
        Count--;
        return cell;
    }
}
