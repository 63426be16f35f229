namespace Engine.Animation;

/// <summary>Keyframes of one value, kept sorted by time.</summary>
internal sealed class KeyTrack<T> where T : struct
{
    private readonly List<float> times = [];
    private readonly List<T> values = [];

    public int Count => times.Count;

    public void Add(float time, T value)
    {
        var i = times.Count;
        while (i > 0 && times[i - 1] > time)
        {
            i--;
        }
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The keys either side of a time and how far along between them it is (held past the ends).</summary>
    public (T From, T To, float Fraction) Around(float time)
    {
        var last = times.Count - 1;
        if (time <= times[0])
        {
            return (values[0], values[0], 0f);
        }
        if (time >= times[last])
        {
            return (values[last], values[last], 0f);
        }
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return (values[lo], values[hi], (time - times[lo]) / (times[hi] - times[lo]));
    }
}
