using Engine.Storage;

/// <summary>
/// Notes in the data folder what the save holds each time a change of progress is committed, so
/// a save restarted after a kill can be compared with the last change the game completed. Lines:
/// "start" and the progress when opened; "pending" and the progress about to be committed
/// (written before the commit); "stored" once that commit is done. Only commits that change the
/// progress are noted. Sessions append to the file: emptying it first would leave a moment in
/// which a killed session had no journal at all.
/// </summary>
public sealed class ProgressJournal : IDisposable
{
    public const string FileName = "progress-journal.log";
    public const string StartLine = "start ";
    public const string PendingLine = "pending ";
    public const string StoredLine = "stored";

    private readonly KeyValueStore store;
    private readonly IReadOnlyList<int> skinIds;
    private readonly Action committing;
    private readonly Action committed;
    private StreamWriter? writer;
    private string stored;
    private string? pending;

    private ProgressJournal(KeyValueStore store, IReadOnlyList<int> skinIds, StreamWriter writer)
    {
        this.store = store;
        this.skinIds = skinIds;
        this.writer = writer;
        committing = OnCommitting;
        committed = OnCommitted;
        stored = ProgressSnapshot.Read(skinIds).ToJson();
        Write(StartLine + stored);
        store.Committing += committing;
        store.Committed += committed;
    }

    /// <summary>Starts the journal of a session in <paramref name="folder"/>; null (and a warning) when the file cannot be written.</summary>
    public static ProgressJournal? Open(string folder, KeyValueStore store, IReadOnlyList<int> skinIds)
    {
        try
        {
            var writer = new StreamWriter(Path.Combine(folder, FileName), append: true);
            return new ProgressJournal(store, skinIds, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"progress journal cannot be written in {folder}: {e.Message}; playing on without it");
            return null;
        }
    }

    public void Dispose()
    {
        store.Committing -= committing;
        store.Committed -= committed;
        writer?.Dispose();
        writer = null;
    }

    private void OnCommitting()
    {
        var next = ProgressSnapshot.Read(skinIds).ToJson();
        pending = next == stored ? null : next;
        if (pending is not null)
        {
            Write(PendingLine + pending);
        }
    }

    private void OnCommitted()
    {
        if (pending is null)
        {
            return;
        }
        stored = pending;
        pending = null;
        Write(StoredLine);
    }

    // Flushed at once: a line in the operating system's hands outlives a killed process.
    private void Write(string line)
    {
        if (writer is null)
        {
            return;
        }
        try
        {
            writer.WriteLine(line);
            writer.Flush();
        }
        catch (IOException e)
        {
            Log.Warning($"progress journal stopped: {e.Message}");
            writer = null;
        }
    }
}
