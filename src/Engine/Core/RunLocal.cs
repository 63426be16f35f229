namespace Engine.Core;

/// <summary>
/// What would otherwise be a static field: each runtime keeps a value of its own, starting from
/// the initial one, so runs side by side on other threads (tests in parallel) never share it.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly int slot = RunLocalStore.NextSlot();
    private readonly Func<T>? initial;

    public RunLocal(Func<T>? initial = null) => this.initial = initial;

    /// <summary>The value of this thread's runtime.</summary>
    public ref T Value => ref In(GameRuntime.Require());

    public ref T In(GameRuntime runtime) => ref runtime.Locals.Of(slot, initial);
}
