namespace TekoSDK.Singleton;

/// <summary>
/// One per run: the first copy wins and a copy arriving with a later scene removes its whole
/// holder (at the end of the frame, so its own creation work still runs).
/// </summary>
public class Teko_PersistentSingleton<T> : Behaviour where T : Teko_PersistentSingleton<T>, new()
{
    protected static T? _instance;

    public static T Instance => SingletonLookup.Resolve(ref _instance);

    protected override void Awake()
    {
        if (_instance.IsMissing())
        {
            _instance = (T)this;
        }
        else if (_instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy() => SingletonLookup.Release(ref _instance, (T)this);
}
