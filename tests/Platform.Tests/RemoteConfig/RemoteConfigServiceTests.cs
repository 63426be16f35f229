/*
 * Tests the remote config life cycle: defaults are set, a document is fetched from a file or over
 * HTTP, and Activate makes the fetched values readable. Start builds a host with defaults in
 * place, WriteDocument puts a good or bad file in its data folder, and FetchNow and Activate run
 * frames until the result is in. Fetch results land on the main thread during a frame, so a test
 * has to pump the host before it reads them.
 */
using Engine.Diagnostics;
using Platform.Core;
using Platform.RemoteConfig;
using Platform.Shared;
using Platform.Tests.Fixtures;

namespace Platform.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests
{
    /// <summary>
    /// Mixes value forms on purpose: a number and a bool as text, a bare number and a nested
    /// object. Capping and EnableTutorial differ from the defaults, so a test can tell which source
    /// answered.
    /// </summary>
    private const string GoodDocument = """{"Capping":"45","EnableTutorial":"false","Ratio":1.25,"rewardUnlockData":{"coins":100}}""";

    /// <summary>
    /// TimeCar is missing from the good document, so it shows the fallback to a default.
    /// </summary>
    private static readonly Dictionary<string, object?> Defaults = new()
    {
        ["Capping"] = 30,
        ["EnableTutorial"] = true,
        ["TimeCar"] = 10,
    };

    [Theory]
    [InlineData("file")]
    [InlineData("http")]
    public void A_good_document_is_fetched_activated_and_read_with_the_usual_conversions(string via)
    {
        using var server = new LocalHttpServer(GoodDocument);
        using var host = Start(via == "http" ? server.Address : RemoteConfigOptions.DefaultFileName);
        // Written in both cases, but over HTTP the configured source is the server, so the file is
        // not what gets fetched.
        File.WriteAllText(Path.Combine(host.DataDir, RemoteConfigOptions.DefaultFileName), GoodDocument);
        var config = host.Services.RemoteConfig;
        var mainThread = Environment.CurrentManagedThreadId;
        int? completedOn = null;

        // A cache age of zero accepts no earlier document, which forces a real fetch.
        var fetch = config.Fetch(TimeSpan.Zero);
        fetch.OnCompleted(_ => completedOn = Environment.CurrentManagedThreadId);
        Assert.Equal(FetchStatus.Pending, config.LastFetch.Status);
        // Waits for the callback itself, since its thread is compared with the main thread below.
        host.PumpUntil(() => completedOn is not null);
        Assert.True(Activate(host));

        Assert.Equal((FetchStatus.Success, mainThread), (config.LastFetch.Status, completedOn));
        Assert.Equal((45L, ConfigValueSource.Remote), (config.GetLong("Capping"), config.GetValue("Capping").Source));
        Assert.False(config.GetBool("EnableTutorial"));
        Assert.Equal(1.25, config.GetDouble("Ratio"));
        // A nested object comes back as its JSON text.
        Assert.Equal("""{"coins":100}""", config.GetString("rewardUnlockData"));
        Assert.Equal((10L, ConfigValueSource.Default), (config.GetLong("TimeCar"), config.GetValue("TimeCar").Source));
        // A key found in neither the document nor the defaults reads as an empty string, 0 or
        // false, with Static as its source.
        Assert.Equal(("", 0L, false, ConfigValueSource.Static), (config.GetString("Nope"), config.GetLong("Nope"), config.GetBool("Nope"), config.GetValue("Nope").Source));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("http")]
    public void A_queue_that_waits_for_background_work_lands_the_fetch_on_the_frame_it_started(string via)
    {
        using var server = new LocalHttpServer(GoodDocument);
        using var host = Start(via == "http" ? server.Address : RemoteConfigOptions.DefaultFileName);
        File.WriteAllText(Path.Combine(host.DataDir, RemoteConfigOptions.DefaultFileName), GoodDocument);
        // With this set, a single frame is enough for the fetch to land; the test above has to
        // pump until the background work is done.
        host.Services.Queue.WaitsForBackgroundWork = true;

        var fetch = host.Services.RemoteConfig.Fetch(TimeSpan.Zero);
        host.Frames(1);

        Assert.Equal(ServiceTaskStatus.Completed, fetch.Status);
        Assert.Equal(FetchStatus.Success, host.Services.RemoteConfig.LastFetch.Status);
    }

    // Tuning comes from where it was asked for: another host (here "localhost" for 127.0.0.1) is not followed.
    [Theory]
    [InlineData("127.0.0.1", FetchStatus.Success)]
    [InlineData("localhost", FetchStatus.Failure)]
    public void A_redirect_is_followed_only_on_the_same_host(string target, FetchStatus status)
    {
        using var document = new LocalHttpServer(GoodDocument);
        var moved = new Uri(document.Address);
        // Both targets lead to the same port, so only the host name in the Location header differs
        // between the two cases.
        using var redirecting = new LocalHttpServer("", 302, $"http://{target}:{moved.Port}{moved.AbsolutePath}");
        using var host = Start(redirecting.Address);
        var config = host.Services.RemoteConfig;

        var fetch = config.Fetch(TimeSpan.Zero);
        host.PumpUntil(() => fetch.IsCompleted);

        Assert.Equal(status, config.LastFetch.Status);
        // A refused redirect logs this warning once; a followed one does not log it.
        Assert.Equal(status == FetchStatus.Success ? 0 : 1, host.LogLines.Count(LogLevel.Warning, "only redirects on the same host are followed"));
    }

    [Theory]
    [InlineData("not-json", "not JSON")]
    [InlineData("array", "wrong types")]
    [InlineData("null-value", "wrong types")]
    [InlineData("empty", "empty")]
    [InlineData("over-size-limit", "larger than the limit")]
    [InlineData("no-file", "no document")]
    [InlineData("http-timeout", "no answer within")]
    [InlineData("http-error", "500")]
    public void A_bad_fetch_fails_with_one_warning_and_keeps_the_last_good_values(string input, string reason)
    {
        // The null body makes the server stay silent until the 0.5 second timeout from Start;
        // otherwise it answers with status 500. File cases do not contact it.
        using var server = new LocalHttpServer(input == "http-timeout" ? null : "{}", status: 500);
        // The kept document holds 45 where the default is 30, so a later 45 proves that the kept
        // values are still in use.
        using var host = Start(input.StartsWith("http", StringComparison.Ordinal) ? server.Address : RemoteConfigOptions.DefaultFileName, keptDocument: """{"Capping":"45"}""");
        WriteDocument(host, input);
        var config = host.Services.RemoteConfig;

        var fetch = config.Fetch(TimeSpan.Zero);
        host.PumpUntil(() => fetch.IsCompleted);

        Assert.Equal(ServiceTaskStatus.Faulted, fetch.Status);
        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Error), (config.LastFetch.Status, config.LastFetch.FailureReason));
        Assert.Contains(reason, config.LastFetch.Message, StringComparison.Ordinal);
        Assert.Equal(1, host.LogLines.Count(LogLevel.Warning, "remote config"));
        // The failed fetch left nothing new to activate.
        Assert.False(Activate(host));
        // Capping comes from the kept document, the other two from the defaults. For "null-value"
        // this also shows that the bad document did not touch Capping.
        Assert.Equal((45L, 10L, true), (config.GetLong("Capping"), config.GetLong("TimeCar"), config.GetBool("EnableTutorial")));
    }

    [Fact]
    public void Too_many_fetches_are_throttled_until_the_window_has_passed()
    {
        using var host = Start(RemoteConfigOptions.DefaultFileName);
        WriteDocument(host, "good");
        var start = new DateTime(2026, 12, 23, 15, 0, 0, DateTimeKind.Utc);
        // The clock is set by hand so that the window can be crossed exactly, without waiting.
        host.Runtime.Clock.Set(start);
        var config = host.Services.RemoteConfig;
        var window = config.Options.ThrottleWindow;

        // Uses up the whole allowance at one instant, so the next fetch is the first one over it.
        for (var i = 0; i < config.Options.MaxFetchesPerWindow; i++)
        {
            Assert.Equal(ServiceTaskStatus.Completed, FetchNow(host).Status);
        }
        var throttled = FetchNow(host);
        // Read now, because the fetch after the window replaces LastFetch.
        var throttledInfo = config.LastFetch;
        // Exactly start + window is already late enough; the end of the window is not part of it.
        host.Runtime.Clock.Set(start + window);
        var afterWindow = FetchNow(host);

        Assert.Equal(ServiceTaskStatus.Faulted, throttled.Status);
        Assert.Equal(ServiceTaskStatus.Completed, afterWindow.Status);
        Assert.Equal(1, host.LogLines.Count(LogLevel.Warning, "throttled"));
        // The two times are the moment fetching is allowed again and the moment of the refused
        // fetch; the message is the same text as the task's error.
        Assert.Equal(new FetchInfo(FetchStatus.Failure, FetchFailureReason.Throttled, start + window, start, throttled.Error!), throttledInfo);
    }

    [Fact]
    public void A_fetch_within_the_cache_age_keeps_the_document_already_fetched()
    {
        using var host = Start(RemoteConfigOptions.DefaultFileName);
        WriteDocument(host, "good");
        var config = host.Services.RemoteConfig;
        FetchNow(host);
        Activate(host);
        File.WriteAllText(Path.Combine(host.DataDir, RemoteConfigOptions.DefaultFileName), """{"Capping":60}""");

        // The document fetched a moment ago is younger than an hour, so the changed file is not
        // read: the task completes, yet Activate has nothing new and returns false. The zero-age
        // fetch below then picks up 60.
        var cached = FetchNow(host, TimeSpan.FromHours(1));
        var cachedActivation = Activate(host);
        FetchNow(host);
        Activate(host);

        Assert.Equal((ServiceTaskStatus.Completed, false), (cached.Status, cachedActivation));
        Assert.Equal(60, config.GetLong("Capping"));
    }

    [Fact]
    public void Offline_a_fetch_fails_at_once_and_the_document_kept_from_the_last_run_stays()
    {
        using var folder = new TempFolder();
        // The block disposes the first run before the second opens the same folder.
        using (var online = Start(RemoteConfigOptions.DefaultFileName, dataDir: folder.Path))
        {
            WriteDocument(online, "good");
            FetchNow(online);
            Assert.True(Activate(online));
        }
        using var offline = Start(RemoteConfigOptions.DefaultFileName, dataDir: folder.Path, offline: true);
        var config = offline.Services.RemoteConfig;

        var fetch = config.Fetch(TimeSpan.Zero);

        // LastFetch shows the failure before any frame has run, while the task is only checked as
        // faulted after the next frame.
        Assert.Equal(FetchStatus.Failure, config.LastFetch.Status);
        Assert.StartsWith("offline", config.LastFetch.Message, StringComparison.Ordinal);
        offline.Frames(1);
        Assert.Equal(ServiceTaskStatus.Faulted, fetch.Status);
        Assert.Equal((45L, ConfigValueSource.Remote), (config.GetLong("Capping"), config.GetValue("Capping").Source));
    }

    /// <summary>
    /// Offline mode and the kept document are set in the hook that runs before the services are
    /// installed, so the config service finds them when it starts. The short timeout keeps the
    /// silent-server case quick.
    /// </summary>
    private static PlatformHost Start(string source, string? keptDocument = null, string? dataDir = null, bool offline = false)
    {
        var options = new PlatformOptions { RemoteConfig = new RemoteConfigOptions { Source = source, Timeout = TimeSpan.FromSeconds(0.5) } };
        var host = new PlatformHost(options, dataDir, runtime =>
        {
            runtime.App.ForceOffline = offline;
            if (keptDocument is not null)
            {
                runtime.Store!.SetString(RemoteConfigService.ActiveDocumentKey, keptDocument);
            }
        });
        var defaults = host.Services.RemoteConfig.SetDefaults(Defaults);
        // SetDefaults reports through a task, which needs a frame before its result can be read.
        host.Frames(1);
        Assert.True(defaults.Result);
        return host;
    }

    private static void WriteDocument(PlatformHost host, string kind)
    {
        var path = Path.Combine(host.DataDir, RemoteConfigOptions.DefaultFileName);
        // "not-json" lacks its closing brace, and "over-size-limit" is 256 x 1024 + 10 = 262,154
        // bytes of valid JSON, so only its size is wrong. Other kinds, such as "no-file" and the
        // HTTP ones, give null and leave the folder without a document.
        var text = kind switch
        {
            "good" => GoodDocument,
            "not-json" => """{"Capping": 45""",
            "array" => "[1, 2, 3]",
            "null-value" => """{"Capping": null}""",
            "empty" => "  \n",
            "over-size-limit" => $$"""{"pad":"{{new string('x', 256 * 1024)}}"}""",
            _ => null,
        };
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
    }

    /// <summary>
    /// Returns the finished task whether it completed or faulted, so callers check Status
    /// themselves.
    /// </summary>
    private static ServiceTask<bool> FetchNow(PlatformHost host, TimeSpan? cacheAge = null)
    {
        var fetch = host.Services.RemoteConfig.Fetch(cacheAge ?? TimeSpan.Zero);
        host.PumpUntil(() => fetch.IsCompleted);
        return fetch;
    }

    /// <summary>
    /// True only when a newly fetched document became active; false is a normal answer, not an
    /// error.
    /// </summary>
    private static bool Activate(PlatformHost host)
    {
        var activation = host.Services.RemoteConfig.Activate();
        host.Frames(1);
        return activation.Result;
    }
}
