namespace Engine.Storage;

/// <summary>One saved value: a long or a string under its key.</summary>
public readonly record struct StoreEntry(string Key, object Value);
