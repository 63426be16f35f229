namespace Platform.Shared;

/// <summary>
/// An asynchronous service call. It finishes on the main thread and its continuations run there,
/// through the main-thread queue, never inside the call that registered them.
/// </summary>
public sealed class ServiceTask<T>
{
    private readonly MainThreadQueue queue;
    private List<Action<ServiceTask<T>>>? continuations;

    internal ServiceTask(MainThreadQueue queue)
    {
        this.queue = queue;
    }

    public ServiceTaskStatus Status { get; private set; }

    public bool IsCompleted => Status != ServiceTaskStatus.Running;

    /// <summary>The result once completed; the type's default otherwise.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the task faulted or was cancelled.</summary>
    public string? Error { get; private set; }

    public void OnCompleted(Action<ServiceTask<T>> continuation)
    {
        if (IsCompleted)
        {
            queue.Post(() => continuation(this));
            return;
        }
        (continuations ??= []).Add(continuation);
    }

    internal void Complete(T result)
    {
        Result = result;
        Finish(ServiceTaskStatus.Completed, null);
    }

    internal void Fail(string error) => Finish(ServiceTaskStatus.Faulted, error);

    internal void Cancel(string reason) => Finish(ServiceTaskStatus.Cancelled, reason);

    private void Finish(ServiceTaskStatus status, string? error)
    {
        if (IsCompleted)
        {
            return;
        }
        Status = status;
        Error = error;
        if (continuations is null)
        {
            return;
        }
        foreach (var continuation in continuations)
        {
            queue.Post(() => continuation(this));
        }
        continuations = null;
    }
}
