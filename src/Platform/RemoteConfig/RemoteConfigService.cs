/*
 * Serves configuration values from two layers, the activated document first and the defaults
 * behind it. Fetch sends the read to a worker, which posts its outcome to the main-thread queue,
 * where Succeed or Fail updates the state and finishes the task. A fetched document stays aside
 * until Activate swaps it in and stores it, so values never change merely because a fetch ended.
 * The fields have no locks: the worker gets what it needs as arguments, and everything else
 * belongs on the main thread.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Shared;

namespace Platform.RemoteConfig;

/// <summary>
/// The stand-in remote-configuration service: defaults, fetch (a JSON file or an http(s) address,
/// read off the main thread within a time and size limit), activate, last-fetch information and
/// values by key. The activated document is kept in the save store, so an offline start still
/// has the last good values. A failed fetch changes nothing but the last-fetch information.
/// </summary>
public sealed class RemoteConfigService : IDisposable
{
    /// <summary>Store key of the last activated document.</summary>
    public const string ActiveDocumentKey = "platform.remote-config.active";

    private readonly GameRuntime runtime;
    private readonly MainThreadQueue queue;
    private readonly DebugLog log;
    private readonly RemoteSourceReader reader;
    private readonly FetchThrottle throttle;
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Ordinal keys, as in the documents, so "Speed" and "speed" are different entries in both
    /// layers.
    /// </summary>
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Replaced whole, never edited in place; Activate relies on this when it compares references.
    /// </summary>
    private Dictionary<string, string> active;
    /// <summary>
    /// Null until a fetch succeeds in this run; a document loaded from the store does not count as
    /// fetched.
    /// </summary>
    private Dictionary<string, string>? fetched;
    /// <summary>
    /// Set from Start until Succeed or Fail, so callers that overlap share one read and one task.
    /// </summary>
    private ServiceTask<bool>? inFlight;

    public RemoteConfigService(GameRuntime runtime, MainThreadQueue queue, RemoteConfigOptions options)
    {
        this.runtime = runtime;
        this.queue = queue;
        log = runtime.Log;
        Options = options;
        reader = new RemoteSourceReader(options);
        throttle = new FetchThrottle(options.MaxFetchesPerWindow, options.ThrottleWindow);
        // Must come after runtime and log are assigned, because loading uses both.
        active = LoadKeptDocument();
    }

    public RemoteConfigOptions Options { get; }

    /// <summary>
    /// FetchTime is the time of the last success: Start and Fail carry it over, and only Succeed
    /// moves it.
    /// </summary>
    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.NoFetchYet, FetchFailureReason.None, default, default, "");

    /// <summary>
    /// Merges into the defaults already given: a repeated key is overwritten, and keys absent from
    /// this call keep their value.
    /// </summary>
    public ServiceTask<bool> SetDefaults(IReadOnlyDictionary<string, object?> values)
    {
        foreach (var (key, value) in values)
        {
            defaults[key] = ToText(value);
        }
        return Completed(true);
    }

    /// <summary>
    /// Fetches the document unless one fetched less than <paramref name="cacheAge"/> ago is still
    /// at hand. Completes true on success; faults when offline, throttled or the fetch failed.
    /// </summary>
    public ServiceTask<bool> Fetch(TimeSpan cacheAge)
    {
        if (inFlight is not null)
        {
            return inFlight;
        }
        var now = runtime.Clock.UtcNow;
        if (!runtime.App.InternetReachable)
        {
            return Refuse(FetchFailureReason.Error, default, "offline: there is no internet connection");
        }
        if (throttle.IsThrottled(now, out var end))
        {
            return Refuse(FetchFailureReason.Throttled, end, $"throttled: too many fetches, next one allowed at {end:O}");
        }
        // Needs the latest outcome to be a success, so after a failure or refusal the next call
        // reads again. A zero cacheAge always reads, as no age is below zero.
        if (fetched is not null && LastFetch.Status == FetchStatus.Success && now - LastFetch.FetchTime < cacheAge)
        {
            return Completed(true);
        }
        // Counted at the start, so failed reads use up the window too, while cached answers and
        // refusals do not.
        throttle.Record(now);
        return Start();
    }

    /// <summary>Makes the fetched document the one values come from; true when there was a new one.</summary>
    public ServiceTask<bool> Activate()
    {
        // After activation both fields hold the same object, so a second call gives false. A new
        // fetch builds a new dictionary and counts as new even when its contents are equal.
        if (fetched is null || ReferenceEquals(fetched, active))
        {
            return Completed(false);
        }
        active = fetched;
        runtime.Store?.SetString(ActiveDocumentKey, RemoteDocument.Serialize(active));
        return Completed(true);
    }

    public ConfigValue GetValue(string key)
    {
        // A key present in the document wins even when its text is empty; the default is used only
        // when the key is missing.
        if (active.TryGetValue(key, out var remote))
        {
            return new ConfigValue(remote, ConfigValueSource.Remote);
        }
        return defaults.TryGetValue(key, out var fallback)
            ? new ConfigValue(fallback, ConfigValueSource.Default)
            : new ConfigValue("", ConfigValueSource.Static);
    }

    public string GetString(string key) => GetValue(key).AsString();

    /// <summary>
    /// Like GetLong and GetBool, throws FormatException when the text does not convert, even if a
    /// usable default lies behind a bad remote value.
    /// </summary>
    public double GetDouble(string key) => GetValue(key).AsDouble();

    public long GetLong(string key) => GetValue(key).AsLong();

    public bool GetBool(string key) => GetValue(key).AsBool();

    public void Dispose()
    {
        // Cancels before the reader goes away, so a running read is told to stop rather than just
        // losing its client.
        stopping.Cancel();
        reader.Dispose();
        stopping.Dispose();
    }

    private ServiceTask<bool> Start()
    {
        var task = new ServiceTask<bool>(queue);
        inFlight = task;
        LastFetch = LastFetch with { Status = FetchStatus.Pending, FailureReason = FetchFailureReason.None, Message = "fetching" };
        // Source, folder and token are read here, on the main thread, so the worker need not touch
        // the runtime.
        var source = Options.Source;
        var folder = runtime.App.PersistentDataPath;
        var cancel = stopping.Token;
        // The worker posts its outcome before its own task ends, so a queue that waits for tracked
        // work finds the completion ready in the same pump.
        queue.Track(Task.Run(() => FetchInBackgroundAsync(task, source, folder, cancel), cancel));
        return task;
    }

    // Runs on a worker thread: touches nothing but the reader and hands the result to the main thread.
    private async Task FetchInBackgroundAsync(ServiceTask<bool> task, string source, string folder, CancellationToken cancel)
    {
        try
        {
            var document = RemoteDocument.Parse(await reader.ReadAsync(source, folder, cancel).ConfigureAwait(false));
            queue.Post(() => Succeed(task, document, source));
        }
        catch (OperationCanceledException)
        {
            // The reader turns its own timeout into RemoteFetchException, so a cancellation
            // arriving here comes from Dispose.
            queue.Post(() => task.Cancel("the service was shut down"));
        }
        catch (Exception e)
        {
            // Catches whatever is left, parse errors included, so that the caller's task still
            // finishes.
            queue.Post(() => Fail(task, FetchFailureReason.Error, default, $"{source}: {e.Message}"));
        }
    }

    private void Succeed(ServiceTask<bool> task, Dictionary<string, string> document, string source)
    {
        inFlight = null;
        fetched = document;
        // Stamped when the result reaches the main thread, so cache age runs from arrival, whereas
        // the throttle counts from the start.
        LastFetch = new FetchInfo(FetchStatus.Success, FetchFailureReason.None, default, runtime.Clock.UtcNow, $"{document.Count} values from {source}");
        log.Info($"remote config: fetched {LastFetch.Message}");
        task.Complete(true);
    }

    /// <summary>
    /// Goes through Fail, so a refused call also shows in LastFetch and in the log, although
    /// nothing was read.
    /// </summary>
    private ServiceTask<bool> Refuse(FetchFailureReason reason, DateTime throttleEnd, string message)
    {
        var task = new ServiceTask<bool>(queue);
        Fail(task, reason, throttleEnd, message);
        return task;
    }

    private void Fail(ServiceTask<bool> task, FetchFailureReason reason, DateTime throttleEnd, string message)
    {
        // A refused task was never in flight, so only the task that owns the slot clears it.
        if (ReferenceEquals(inFlight, task))
        {
            inFlight = null;
        }
        LastFetch = new FetchInfo(FetchStatus.Failure, reason, throttleEnd, LastFetch.FetchTime, message);
        var kept = active.Count > 0 ? "the last good values" : "the defaults";
        log.Warning($"remote config: fetch failed ({message}); keeping {kept}");
        task.Fail(message);
    }

    /// <summary>
    /// Already finished when returned; a continuation added to it is still posted to the queue and
    /// runs in a later pump.
    /// </summary>
    private ServiceTask<bool> Completed(bool result)
    {
        var task = new ServiceTask<bool>(queue);
        task.Complete(result);
        return task;
    }

    private Dictionary<string, string> LoadKeptDocument()
    {
        // No store and no saved entry both give empty text, which means a first start and is not
        // worth a warning.
        var kept = runtime.Store?.GetString(ActiveDocumentKey, "") ?? "";
        if (kept.Length == 0)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var document = RemoteDocument.Deserialize(kept);
        if (document is null)
        {
            log.Warning("remote config: the kept document is unreadable; starting from the defaults");
        }
        return document is null ? new Dictionary<string, string>(StringComparer.Ordinal) : new Dictionary<string, string>(document, StringComparer.Ordinal);
    }

    /// <summary>
    /// Must produce text that ConfigValue reads back: 1.5 becomes "1.5" whatever the system
    /// culture. A null default becomes empty text, which reads as false but throws when read as a
    /// number.
    /// </summary>
    private static string ToText(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "true" : "false",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
