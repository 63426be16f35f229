namespace Platform.RemoteConfig;

/// <summary>Counts fetches in a sliding window; one too many is refused until the oldest leaves it.</summary>
internal sealed class FetchThrottle(int maxFetches, TimeSpan window)
{
    private readonly Queue<DateTime> fetches = new();

    public bool IsThrottled(DateTime now, out DateTime endTime)
    {
        while (fetches.Count > 0 && fetches.Peek() + window <= now)
        {
            fetches.Dequeue();
        }
        endTime = fetches.Count >= maxFetches ? fetches.Peek() + window : default;
        return fetches.Count >= maxFetches;
    }

    public void Record(DateTime now) => fetches.Enqueue(now);
}
