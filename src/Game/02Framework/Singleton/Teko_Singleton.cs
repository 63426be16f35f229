namespace TekoSDK.Singleton;

/// <summary>One per scene; a later copy simply takes over the reference.</summary>
public class Teko_Singleton<T> : Behaviour where T : Teko_Singleton<T>, new()
{
    // One per run, not per process: runs side by side each have their own.
    private static readonly RunLocal<T?> Live = new();

    public static T Instance => SingletonLookup.Resolve(ref Live.Value);

    protected override void Awake() => Live.Value = (T)this;

    // A destroyed copy left in the static field would keep its whole scene reachable after the scene is gone.
    protected override void OnDestroy() => SingletonLookup.Release(ref Live.Value, (T)this);
}
