namespace Engine.Storage;

/// <summary>Another copy of the game (or another store in this one) holds the save folder.</summary>
public sealed class StoreLockedException : Exception
{
    public StoreLockedException()
    {
    }

    public StoreLockedException(string message)
        : base(message)
    {
    }

    public StoreLockedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public static StoreLockedException ForFolder(string folder, Exception cause) =>
        new($"another copy of the game is already using the save folder {folder}", cause);
}
