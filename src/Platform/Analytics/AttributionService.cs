using Engine.Core;

namespace Platform.Analytics;

/// <summary>The stand-in attribution service: named events with a text map, kept in the event store.</summary>
public sealed class AttributionService
{
    public const string ServiceName = "attribution";

    private static readonly Dictionary<string, string> NoValues = [];

    private readonly GameRuntime runtime;
    private readonly EventStore store;
    private readonly EventJson json = new();

    public AttributionService(GameRuntime runtime, EventStore store)
    {
        this.runtime = runtime;
        this.store = store;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        store.Append(runtime.Clock.UtcNow, ServiceName, name, json.Write(values ?? NoValues));
}
