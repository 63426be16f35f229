/// <summary>An ordered list of listeners, all called in order when the signal is raised.</summary>
public class GameSignal<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Listeners added or removed by a listener take effect from the next raise.</summary>
    public void Invoke(T payload)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(payload);
        }
    }
}
