namespace TekoSDK.Singleton;

/// <summary>One per scene; a later copy simply takes over the reference.</summary>
public class Teko_Singleton<T> : Behaviour where T : Teko_Singleton<T>, new()
{
    protected static T? _instance;

    public static T Instance => SingletonLookup.Resolve(ref _instance);

    protected override void Awake() => _instance = (T)this;

    // A destroyed copy left in the static field would keep its whole scene reachable after the scene is gone.
    protected override void OnDestroy() => SingletonLookup.Release(ref _instance, (T)this);
}
