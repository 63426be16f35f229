using Engine.Core;
using Engine.Storage;

namespace Engine.Facades;

/// <summary>The save store of the runtime on this thread.</summary>
public static class Prefs
{
    public static KeyValueStore Store =>
        GameRuntime.Require().Store ?? throw new InvalidOperationException("no save store is open: the host opens it at start-up");
}
