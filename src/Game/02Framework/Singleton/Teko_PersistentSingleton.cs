namespace TekoSDK.Singleton;

/// <summary>
/// One per run: the first copy wins and a copy arriving with a later scene removes its whole
/// holder (at the end of the frame, so its own creation work still runs).
/// </summary>
public class Teko_PersistentSingleton<T> : Behaviour where T : Teko_PersistentSingleton<T>, new()
{
    // One per run, not per process: runs side by side each have their own.
    private static readonly RunLocal<T?> Live = new();

    /// <summary>The copy this run keeps, if any, without finding or making one.</summary>
    protected static T? _instance => Live.Value;

    public static T Instance => SingletonLookup.Resolve(ref Live.Value);

    protected override void Awake()
    {
        ref var live = ref Live.Value;
        if (live.IsMissing())
        {
            live = (T)this;
        }
        else if (live != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy() => SingletonLookup.Release(ref Live.Value, (T)this);
}
