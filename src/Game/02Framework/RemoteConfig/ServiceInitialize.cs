using Platform.Analytics;
using Platform.Shared;
using TekoSDK.Singleton;
using TekoSDK.Utility;

namespace Teko.Framework.SDKs;

/// <summary>Runs the analytics dependency check once per run and tells who is waiting whether it passed.</summary>
public class ServiceInitialize : Teko_PersistentSingleton<ServiceInitialize>
{
    /// <summary>
    /// A check still unanswered after this long counts as failed: the remote values, the ads and
    /// the first scene all wait for it, so one that never answers would hold the game in start-up.
    /// </summary>
    public const float CheckTimeoutSeconds = 10f;

    private static readonly RunLocal<ServiceStatus> StatusOfRun = new();

    public static ServiceStatus serviceStatus
    {
        get => StatusOfRun.Value;
        private set => StatusOfRun.Value = value;
    }

    public DependencyStatus dependencyStatus = DependencyStatus.Unavailable;

    public bool isReady;

    /// <summary>Raised once, when the check has finished; true when the service can be used.</summary>
    public event Action<bool>? onInitialized;

    public static bool IsReady() => serviceStatus == ServiceStatus.Ready;

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
        // Every copy checks from scratch; the run's status follows the latest check.
        serviceStatus = ServiceStatus.Init;
        Invoke(nameof(CheckTimedOut), CheckTimeoutSeconds);
        SDKServices.Platform.Analytics.CheckDependencies().OnCompleted(OnChecked);
    }

    private void OnChecked(ServiceTask<DependencyStatus> check) =>
        Finish(check.Status == ServiceTaskStatus.Completed ? check.Result : DependencyStatus.Unavailable, "");

    private void CheckTimedOut() =>
        Finish(DependencyStatus.Unavailable, $" (the check did not answer within {CheckTimeoutSeconds} s)");

    /// <summary>Only the first of the answer and the time-out counts.</summary>
    private void Finish(DependencyStatus status, string why)
    {
        if (serviceStatus != ServiceStatus.Init)
        {
            return;
        }
        CancelInvoke(nameof(CheckTimedOut));
        dependencyStatus = status;
        if (dependencyStatus != DependencyStatus.Available)
        {
            DebugHelper.Error($"Could not resolve all {AnalyticsService.ServiceName} dependencies: {dependencyStatus}{why}");
            serviceStatus = ServiceStatus.Failed;
            isReady = false;
        }
        else
        {
            isReady = true;
            serviceStatus = ServiceStatus.Ready;
        }
        onInitialized?.Invoke(serviceStatus == ServiceStatus.Ready);
    }
}
