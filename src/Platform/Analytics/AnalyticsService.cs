using System.Globalization;
using Engine.Core;
using Platform.Shared;

namespace Platform.Analytics;

/// <summary>
/// The stand-in analytics service: a dependency check, typed events and an instance id. Every
/// event goes straight into the event store, ready or not, so nothing logged before the check
/// completes is lost here.
/// </summary>
public sealed class AnalyticsService
{
    public const string ServiceName = "analytics";

    /// <summary>Store key of the installation's instance id.</summary>
    public const string InstanceIdKey = "platform.analytics.instance-id";

    /// <summary>Seconds the dependency check and the instance-id request take.</summary>
    public const double ResponseDelay = 0.1;

    private readonly GameRuntime runtime;
    private readonly MainThreadQueue queue;
    private readonly EventStore store;
    private readonly EventJson json = new();

    public AnalyticsService(GameRuntime runtime, MainThreadQueue queue, EventStore store)
    {
        this.runtime = runtime;
        this.queue = queue;
        this.store = store;
    }

    /// <summary>What the dependency check reports; null makes the check itself fail.</summary>
    public DependencyStatus? CheckOutcome { get; set; } = DependencyStatus.Available;

    /// <summary>False: the dependency check never answers, as a service that hangs.</summary>
    public bool CheckAnswers { get; set; } = true;

    public ServiceTask<DependencyStatus> CheckDependencies()
    {
        var task = new ServiceTask<DependencyStatus>(queue);
        if (!CheckAnswers)
        {
            return task;
        }
        var outcome = CheckOutcome;
        queue.After(ResponseDelay, () =>
        {
            if (outcome is DependencyStatus status)
            {
                task.Complete(status);
            }
            else
            {
                task.Fail("the dependency check could not run");
            }
        });
        return task;
    }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) =>
        store.Append(runtime.Clock.UtcNow, ServiceName, name, json.Write(parameters));

    public ServiceTask<string> RequestInstanceId()
    {
        var task = new ServiceTask<string>(queue);
        queue.After(ResponseDelay, () => task.Complete(InstanceId()));
        return task;
    }

    private string InstanceId()
    {
        var saved = runtime.Store?.GetString(InstanceIdKey, "") ?? "";
        if (saved.Length > 0)
        {
            return saved;
        }
        var id = NewId(runtime.Clock.UtcNow.Ticks);
        runtime.Store?.SetString(InstanceIdKey, id);
        return id;
    }

    /// <summary>32 hexadecimal digits from a generator seeded by the given value.</summary>
    internal static string NewId(long seed)
    {
        var random = new GameRandom((ulong)seed);
        return string.Create(32, random, static (chars, r) =>
        {
            for (var i = 0; i < chars.Length; i += 8)
            {
                r.NextUInt().TryFormat(chars[i..], out _, "x8", CultureInfo.InvariantCulture);
            }
        });
    }
}
