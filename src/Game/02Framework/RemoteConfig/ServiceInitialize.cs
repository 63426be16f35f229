using Platform.Analytics;
using Platform.Core;
using TekoSDK.Singleton;
using TekoSDK.Utility;

namespace Teko.Framework.SDKs;

/// <summary>Runs the analytics dependency check once per run and tells who is waiting whether it passed.</summary>
public class ServiceInitialize : Teko_PersistentSingleton<ServiceInitialize>
{
    public static ServiceStatus serviceStatus = ServiceStatus.Init;

    public DependencyStatus dependencyStatus = DependencyStatus.Unavailable;

    public bool isReady;

    /// <summary>Raised once, when the check has finished; true when the service can be used.</summary>
    public event Action<bool>? onInitialized;

    public static bool IsReady() => serviceStatus == ServiceStatus.Ready;

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
        // The status is process-wide; a new run's check starts from scratch.
        serviceStatus = ServiceStatus.Init;
        SDKServices.Platform.Analytics.CheckDependencies().OnCompleted(OnChecked);
    }

    private void OnChecked(ServiceTask<DependencyStatus> check)
    {
        dependencyStatus = check.Status == ServiceTaskStatus.Completed ? check.Result : DependencyStatus.Unavailable;
        if (dependencyStatus != DependencyStatus.Available)
        {
            DebugHelper.Error($"Could not resolve all {AnalyticsService.ServiceName} dependencies: {dependencyStatus}");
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
