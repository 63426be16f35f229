using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// An exclusive lock file in the save folder so two copies of the game never write one save.
/// FileShare.None takes an advisory lock on Unix and a sharing lock on Windows; the OS drops it
/// when the process dies, so a killed game never leaves the folder locked.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    public static FolderLock Acquire(string folder)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            throw StoreLockedException.ForFolder(folder, e);
        }
        var held = new FolderLock(stream);
        held.WriteOwner();
        return held;
    }

    public void Dispose() => stream.Dispose();

    // The owner's process id helps when a player asks which copy holds the folder.
    private void WriteOwner()
    {
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk must not stop the game from starting; the lock itself is already held.
        }
    }
}
