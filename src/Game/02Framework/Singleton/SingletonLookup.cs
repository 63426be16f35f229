namespace TekoSDK.Singleton;

/// <summary>The lookup-or-create step shared by the singleton bases.</summary>
internal static class SingletonLookup
{
    public static T Resolve<T>(ref T? instance) where T : Behaviour, new()
    {
        if (instance.IsAlive())
        {
            return instance;
        }
        instance = GameObject.FindObjectOfType<T>();
        if (instance.IsMissing())
        {
            // The new copy's creation step registers it before AddComponent returns.
            var created = new GameObject().AddComponent<T>();
            instance = instance.IsAlive() ? instance : created;
        }
        return instance;
    }

    /// <summary>Clears the reference when it still names <paramref name="leaving"/>.</summary>
    public static void Release<T>(ref T? instance, T leaving) where T : Behaviour
    {
        if (ReferenceEquals(instance, leaving))
        {
            instance = null;
        }
    }
}
