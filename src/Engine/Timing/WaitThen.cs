using System.Collections;

namespace Engine.Timing;

/// <summary>
/// The body of a routine that waits once, then calls one action. Its scheduler keeps the spare
/// ones and takes this one back when the routine ends or is stopped, so starting one costs nothing
/// once warm.
/// </summary>
internal sealed class WaitThen(Stack<WaitThen> spares) : IEnumerator, IDisposable
{
    private object? wait;
    private Action? then;
    private bool waited;

    public object? Current => wait;

    public WaitThen Use(object? wait, Action then)
    {
        this.wait = wait;
        this.then = then;
        waited = false;
        return this;
    }

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            return true;
        }
        then?.Invoke();
        return false;
    }

    public void Reset() => waited = false;

    public void Dispose()
    {
        wait = null;
        then = null;
        spares.Push(this);
    }
}
