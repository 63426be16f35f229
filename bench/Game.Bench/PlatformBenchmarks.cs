/*
 * Setup installs two service sets on one runtime, one fetching its configuration from a file and
 * the other from a small HTTP server run here, and opens a separate database for the batched
 * inserts. The two fetch benchmarks share Fetch and the same document, so they differ in the
 * source. Cleanup stops the server and closes every store before it deletes the folder they live
 * in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Microsoft.Data.Sqlite;
using Platform.Analytics;
using Platform.Core;
using Platform.RemoteConfig;

namespace Game.Bench;

/// <summary>
/// What the stand-in services cost: one analytics event into the event store (committed on its
/// own, against a batched commit for comparison), and one remote-configuration fetch from a file
/// and from an HTTP server on 127.0.0.1.
/// </summary>
[MemoryDiagnoser]
public class PlatformBenchmarks
{
    /// <summary>
    /// Serves as both the loop count and OperationsPerInvoke; the two must agree for the reported
    /// cost to be per event.
    /// </summary>
    private const int Batch = 100;
    private const string Document = """{"Capping":"45","TimeCar":15,"EnableTutorial":true,"rewardUnlockData":{"coins":100}}""";

    private readonly byte[] answer = Encoding.UTF8.GetBytes(Document);
    private string folder = "";
    private GameRuntime runtime = null!;
    private PlatformServices services = null!;
    private PlatformServices httpServices = null!;
    private SqliteConnection batchConnection = null!;
    private HttpListener server = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("platform-bench-").FullName;
        File.WriteAllText(Path.Combine(folder, RemoteConfigOptions.DefaultFileName), Document);
        // Lifts the fetch limit, which a benchmark fetching over and over would otherwise run
        // into.
        var unthrottled = new RemoteConfigOptions { MaxFetchesPerWindow = int.MaxValue };
        runtime = new GameRuntime();
        runtime.App.PersistentDataPath = folder;
        services = PlatformServices.Install(runtime, new PlatformOptions { RemoteConfig = unthrottled });
        var address = StartServer();
        // The second set needs its own event store path to keep its events out of the first set's
        // database. The server is started beforehand because its address, with the port chosen at
        // run time, becomes the Source here.
        httpServices = PlatformServices.Install(runtime, new PlatformOptions
        {
            EventStorePath = Path.Combine(folder, "http-" + EventStore.FileName),
            RemoteConfig = unthrottled with { Source = address },
        });
        batchConnection = OpenBatchStore();
        services.Analytics.LogEvent("warm_up");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        server.Stop();
        server.Close();
        batchConnection.Dispose();
        services.Dispose();
        httpServices.Dispose();
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One event, typed parameters to JSON, inserted and committed.</summary>
    [Benchmark]
    public void LogEvent() =>
        services.Analytics.LogEvent("game_start", AnalyticsParameter.Integer("level", ++next), AnalyticsParameter.Text("scene", "MainGame"));

    /// <summary>The same rows committed a hundred at a time: what batching would save per event.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public void InsertBatchedPerEvent()
    {
        using var transaction = batchConnection.BeginTransaction();
        // Created after BeginTransaction because a new command picks up the connection's open
        // transaction. The row is literal text, so this figure holds no parameter or JSON work,
        // and an exception before Commit rolls the whole batch back.
        using var insert = batchConnection.CreateCommand();
        insert.CommandText = "INSERT INTO events (session, time, service, name, params) VALUES ('s', '2026-12-23T00:00:00Z', 'analytics', 'game_start', '{\"level\":1}')";
        for (var i = 0; i < Batch; i++)
        {
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    [Benchmark]
    public bool FetchFromFile() => Fetch(services);

    [Benchmark]
    public bool FetchFromLocalHttp() => Fetch(httpServices);

    private bool Fetch(PlatformServices from)
    {
        var fetch = from.RemoteConfig.Fetch(TimeSpan.Zero);
        // The queue is ticked on this thread until the fetch completes, so Result is read only
        // when it is ready. There is no sleep, which would add timer delay to the figure.
        while (!fetch.IsCompleted)
        {
            from.Queue.Tick(runtime.Time);
        }
        return fetch.Result;
    }

    private SqliteConnection OpenBatchStore()
    {
        // Opening the store and closing it again leaves behind the events table that the raw
        // INSERT relies on.
        using (EventStore.Open(Path.Combine(folder, "batch-" + EventStore.FileName), "bench", runtime.Log))
        {
            // created with the game's schema and settings
        }
        // Without pooling, Dispose really closes the file, so Cleanup can delete the folder.
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "batch-" + EventStore.FileName)};Pooling=False");
        connection.Open();
        using var settings = connection.CreateCommand();
        // WAL mode is stored in the database file, but the synchronous setting belongs to a
        // connection and has to be set on this one.
        settings.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
        settings.ExecuteNonQuery();
        return connection;
    }

    private string StartServer()
    {
        // Port 0 lets the system pick a free port. HttpListener needs a definite number in its
        // prefix, so the port is read from the probe, which is closed before the server binds to
        // it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var prefix = $"http://127.0.0.1:{port}/";
        server = new HttpListener();
        server.Prefixes.Add(prefix);
        server.Start();
        _ = Task.Run(ServeAsync);
        return prefix + RemoteConfigOptions.DefaultFileName;
    }

    private async Task ServeAsync()
    {
        while (server.IsListening)
        {
            try
            {
                var context = await server.GetContextAsync();
                // The length must be set before the body is written, because the headers go out
                // with the first bytes.
                context.Response.ContentLength64 = answer.Length;
                await context.Response.OutputStream.WriteAsync(answer);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending GetContextAsync throw, and that is how
                // this loop normally ends.
                return;
            }
        }
    }
}
