namespace TekoSDK.Singleton;

/// <summary>The lookup-or-create step shared by the singleton bases.</summary>
internal static class SingletonLookup
{
    /// <summary>The live copy, else the first one found, else a new one on a holder carrying <paramref name="holderFlags"/>.</summary>
    public static T Resolve<T>(ref T? instance, HideFlags holderFlags = HideFlags.None) where T : Behaviour, new()
    {
        if (instance.IsAlive())
        {
            return instance;
        }
        instance = GameObject.FindObjectOfType<T>();
        if (instance.IsMissing())
        {
            // The new copy's creation step registers it before AddComponent returns.
            var created = new GameObject { HideFlags = holderFlags }.AddComponent<T>();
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
