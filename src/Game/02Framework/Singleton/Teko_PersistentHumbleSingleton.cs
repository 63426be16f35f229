namespace TekoSDK.Singleton;

/// <summary>Kept across scene loads; the newest copy wins, copies of the same instant all stay.</summary>
public class Teko_PersistentHumbleSingleton<T> : Behaviour where T : Teko_PersistentHumbleSingleton<T>, new()
{
    protected static T? _instance;

    public float InitializationTime;

    /// <summary>A holder made on demand is hidden and transient: tools neither list, edit, save nor sweep it.</summary>
    public static T Instance => SingletonLookup.Resolve(ref _instance, HideFlags.HideAndDontSave);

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
        if (_instance.IsMissing())
        {
            _instance = (T)this;
        }
    }

    protected override void OnDestroy() => SingletonLookup.Release(ref _instance, (T)this);
}
