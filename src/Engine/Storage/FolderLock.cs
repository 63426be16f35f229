using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// An exclusive lock file in the save folder so two copies of the game never write one save.
/// FileShare.None takes an advisory lock on Unix and a sharing lock on Windows; the OS drops it
/// when the process dies, so a killed game never leaves the folder locked. A folder that cannot
/// be written cannot be locked either, and then nothing can write the save: the store goes on
/// without the lock and without keeping progress.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "save.lock";

    // EWOULDBLOCK on Unix; a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? stream;

    private FolderLock(FileStream? stream, Exception? cannotLock)
    {
        this.stream = stream;
        CannotLock = cannotLock;
    }

    /// <summary>Why the folder could not be locked, when it cannot be written; null when the lock is held.</summary>
    public Exception? CannotLock { get; }

    /// <exception cref="StoreLockedException">Another store holds the folder.</exception>
    public static FolderLock Acquire(string folder)
    {
        var held = Take(folder, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        held.WriteOwner();
        return held;
    }

    /// <summary>For a look that writes nothing: takes the lock only if its file is there already.</summary>
    /// <exception cref="StoreLockedException">Another store holds the folder.</exception>
    public static FolderLock AcquireExisting(string folder) =>
        File.Exists(Path.Combine(folder, FileName)) ? Take(folder, FileMode.Open, FileAccess.Read) : new FolderLock(null, null);

    public void Dispose() => stream?.Dispose();

    private static FolderLock Take(string folder, FileMode mode, FileAccess access)
    {
        try
        {
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), mode, access, FileShare.None), null);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            throw StoreLockedException.ForFolder(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, e);
        }
    }

    // The owner's process id helps when a player asks which copy holds the folder.
    private void WriteOwner()
    {
        try
        {
            stream?.SetLength(0);
            stream?.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream?.Flush();
        }
        catch (IOException)
        {
            // A full disk must not stop the game from starting; the lock itself is already held.
        }
    }
}
