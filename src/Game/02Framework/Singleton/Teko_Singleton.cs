namespace TekoSDK.Singleton;

/// <summary>One per scene; a later copy simply takes over the reference.</summary>
public class Teko_Singleton<T> : Behaviour where T : Teko_Singleton<T>, new()
{
    protected static T? _instance;

    public static T Instance => SingletonLookup.Resolve(ref _instance);

    protected override void Awake() => _instance = (T)this;
}
