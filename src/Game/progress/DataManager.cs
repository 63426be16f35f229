using TekoSDK.Singleton;

/// <summary>Owns the typed accessors of the persistent store for the whole run.</summary>
public sealed class DataManager : Teko_PersistentSingleton<DataManager>
{
    public UserData userData = new();
    public GlobalData globalData = new();
}
