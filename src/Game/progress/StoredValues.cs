using Engine.Storage;

/// <summary>Typed reads and writes straight through the persistent store, nothing cached.</summary>
internal static class StoredValues
{
    private static KeyValueStore Store => Prefs.Store;

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>True only when the entry is exactly 1; a missing (or unreadable) entry gives the default.</summary>
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>The writes of <paramref name="changes"/> are saved as one: a game killed half-way keeps none of them.</summary>
    public static void Together(Action changes) => Store.WriteTogether(changes);
}
