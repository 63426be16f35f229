using System.Globalization;
using System.Text;
using Platform.Analytics;
using TekoSDK.Singleton;
using TekoSDK.Utility;

namespace Teko.Framework.SDKs.Analytic;

/// <summary>
/// The one door for analytics events: queued until the service is ready, echoed instead of sent
/// in admin mode, never throwing at the caller. Also hands start-up over to the first real scene.
/// </summary>
public class AnalyticHelperCore : Teko_PersistentSingleton<AnalyticHelper>
{
    public const int QueueCapacity = 50;

    private const string EchoPrefix = AnalyticsService.ServiceName + "Event: ";

    private static readonly RunLocal<List<(string Name, AnalyticsParameter[] Parameters)>> QueueOfRun = new(static () => []);

    private bool handedOver;

    /// <summary>This run's events waiting for the service, oldest first; held in memory only.</summary>
    internal static List<(string Name, AnalyticsParameter[] Parameters)> queueData => QueueOfRun.Value;

    public static void LogEvent(string name, Dictionary<string, object?>? param)
    {
        try
        {
            if (DataManager.Instance.globalData.IsAdmin)
            {
                DebugHelper.Debug(EchoLine(name, param));
                return;
            }
            var parameters = ToParameters(param);
            if (!ServiceInitialize.Instance.isReady)
            {
                Enqueue(name, parameters);
                return;
            }
            var analytics = SDKServices.Platform.Analytics;
            SendQueued(analytics);
            analytics.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            DebugHelper.Debug(e.ToString());
        }
    }

    /// <summary>
    /// Sends the waiting events once the service is ready, for a run entered without the start-up
    /// scene: there the events of the first frames have no later event to carry them.
    /// </summary>
    public static void SendWaiting()
    {
        try
        {
            if (ServiceInitialize.Instance.isReady)
            {
                SendQueued(SDKServices.Platform.Analytics);
            }
        }
        catch (Exception e)
        {
            DebugHelper.Debug(e.ToString());
        }
    }

    /// <summary>The start-up hand-over: once the remote values are in, leave for the first real scene.</summary>
    public void Initialize()
    {
        if (handedOver)
        {
            return;
        }
        handedOver = true;
        if (ServiceInitialize.IsReady())
        {
            // Only the wait matters: the scene switch follows whatever the request's outcome.
            SDKServices.Platform.Analytics.RequestInstanceId().OnCompleted(_ => GotoFirstScene());
        }
        else
        {
            GotoFirstScene();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
        var remote = RemoteConfig.Instance;
        // Loading may already have ended (remote sync switched off, and the remote object woke first).
        if (remote.IsLoaded())
        {
            Initialize();
        }
        else
        {
            remote.onLoaded += Initialize;
        }
    }

    /// <summary>
    /// A player who has not won a match yet goes straight into one. A run started at home or in a
    /// match (the command line's scene) stays where it was asked to be.
    /// </summary>
    private void GotoFirstScene()
    {
        if (Runtime.Scenes.ActiveScene.Name is SCENE_NAME.Home or SCENE_NAME.Game)
        {
            DebugHelper.Debug($"start-up hand-over: staying in {Runtime.Scenes.ActiveScene.Name}, where the run began");
            if (DataManager.Instance.userData.CurrentLevel < 2)
            {
                GlobalConfig.Instance.SetUpSkinAtFirstOpen();
            }
            return;
        }
        if (DataManager.Instance.userData.CurrentLevel >= 2)
        {
            LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, null);
        }
        else
        {
            LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, FirstOpen);
        }
    }

    private static void FirstOpen()
    {
        NoticeLog.Error("First open");
        GlobalConfig.Instance.SetUpSkinAtFirstOpen();
    }

    private static void Enqueue(string name, AnalyticsParameter[] parameters)
    {
        var queue = queueData;
        if (queue.Count < QueueCapacity)
        {
            queue.Add((name, parameters));
        }
    }

    private static void SendQueued(AnalyticsService analytics)
    {
        var queue = queueData;
        foreach (var (name, parameters) in queue)
        {
            analytics.LogEvent(name, parameters);
        }
        queue.Clear();
    }

    private static AnalyticsParameter[] ToParameters(Dictionary<string, object?>? param)
    {
        if (param is null || param.Count == 0)
        {
            return [];
        }
        var parameters = new List<AnalyticsParameter>(param.Count);
        foreach (var (key, value) in param)
        {
            if (!string.IsNullOrEmpty(key) && value is not null)
            {
                parameters.Add(ToParameter(key, value));
            }
        }
        return [.. parameters];
    }

    private static AnalyticsParameter ToParameter(string key, object value) => value switch
    {
        double d => AnalyticsParameter.Float(key, d),
        long l => AnalyticsParameter.Integer(key, l),
        float f => AnalyticsParameter.Float(key, f),
        int i => AnalyticsParameter.Integer(key, i),
        _ => AnalyticsParameter.Text(key, TextOf(value)),
    };

    private static string EchoLine(string name, Dictionary<string, object?>? param)
    {
        var line = new StringBuilder(EchoPrefix).Append(name);
        if (param is null || param.Count == 0)
        {
            return line.ToString();
        }
        line.Append("{ ");
        foreach (var (key, value) in param)
        {
            line.Append(' ').Append(key).Append(" : \"").Append(TextOf(value)).Append("\";");
        }
        return line.Append(" }").ToString();
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
