namespace TekoSDK.Singleton;

/// <summary>Kept across scene loads; the newest copy wins, copies of the same instant all stay.</summary>
public class Teko_PersistentHumbleSingleton<T> : Behaviour where T : Teko_PersistentHumbleSingleton<T>, new()
{
    // One per run, not per process: runs side by side each have their own.
    private static readonly RunLocal<T?> Live = new();

    public float InitializationTime;

    /// <summary>A holder made on demand is hidden and transient: tools neither list, edit, save nor sweep it.</summary>
    public static T Instance => SingletonLookup.Resolve(ref Live.Value, HideFlags.HideAndDontSave);

    protected override void Awake()
    {
        InitializationTime = (float)Time.UnscaledElapsed;
        GameObject.DontDestroyOnLoad(GameObject);
        var copies = new List<T>();
        GameObject.FindObjectsOfType(copies);
        foreach (var other in copies)
        {
            if (other != this && other.InitializationTime < InitializationTime)
            {
                GameObject.Destroy(other.GameObject);
            }
        }
        ref var live = ref Live.Value;
        if (live.IsMissing())
        {
            live = (T)this;
        }
    }

    protected override void OnDestroy() => SingletonLookup.Release(ref Live.Value, (T)this);
}
