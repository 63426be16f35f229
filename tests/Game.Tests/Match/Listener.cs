/*
 * Records each announcement of the match as a "name:announcement" line in a HeardLog. Listeners
 * that share one log also show the order in which they were told.
 */
using Engine.Core;

namespace Game.Tests.Match;

/// <summary>A subscriber that writes down what it hears; it subscribes on its first frame when asked to, as the fighters do.</summary>
internal sealed class Listener : Behaviour, IGameSubscriber
{
    public HeardLog Log { get; set; } = new();

    public bool SubscribeOnStart { get; set; }

    /// <summary>
    /// The log and the flag are assigned after AddComponent returns. That is early enough because
    /// the flag is read in Start, on the first frame. Without the flag, the caller has to subscribe
    /// the listener itself.
    /// </summary>
    public static Listener Create(string name, HeardLog log, bool subscribeOnStart = false)
    {
        var listener = new GameObject(name).AddComponent<Listener>();
        listener.Log = log;
        listener.SubscribeOnStart = subscribeOnStart;
        return listener;
    }

    public void GamePrepare() => Log.Add(Name, nameof(GamePrepare));

    public void GameStart() => Log.Add(Name, nameof(GameStart));

    public void GameRevival() => Log.Add(Name, nameof(GameRevival));

    public void GamePause() => Log.Add(Name, nameof(GamePause));

    public void GameResume() => Log.Add(Name, nameof(GameResume));

    public void GameOver() => Log.Add(Name, nameof(GameOver));

    public void GameCompleted() => Log.Add(Name, nameof(GameCompleted));

    protected override void Start()
    {
        if (SubscribeOnStart)
        {
            OnGameManager.Instance.AddSubcriber(this);
        }
    }
}
