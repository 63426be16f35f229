using Engine.Diagnostics;
using Platform.Shared;

namespace Platform.Social;

/// <summary>The stand-in social SDK: initialization with a completion and app activation, both recorded.</summary>
public sealed class SocialService
{
    /// <summary>Seconds initialization takes.</summary>
    public const double InitializeDelay = 0.1;

    private readonly MainThreadQueue queue;
    private readonly DebugLog log;
    private readonly List<string> calls = [];
    private bool initializing;

    public SocialService(MainThreadQueue queue, DebugLog log)
    {
        this.queue = queue;
        this.log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>"initialize", "initialized" and "activate-app", in the order they happened.</summary>
    public IReadOnlyList<string> Calls => calls;

    public int Activations { get; private set; }

    /// <summary>Initializes once; the completion runs on the main thread when done (at once if already initialized).</summary>
    public void Initialize(Action? completion = null)
    {
        if (IsInitialized)
        {
            if (completion is not null)
            {
                queue.Post(completion);
            }
            return;
        }
        Record("initialize");
        if (!initializing)
        {
            initializing = true;
            queue.After(InitializeDelay, () =>
            {
                IsInitialized = true;
                Record("initialized");
            });
        }
        if (completion is not null)
        {
            queue.After(InitializeDelay, completion);
        }
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            log.Warning("social: app activation before initialization is ignored");
            return;
        }
        Activations++;
        Record("activate-app");
    }

    private void Record(string call)
    {
        calls.Add(call);
        log.Info($"social: {call}");
    }
}
