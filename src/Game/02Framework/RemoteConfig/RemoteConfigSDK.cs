using System.Globalization;
using System.Reflection;
using Platform.RemoteConfig;
using Platform.Shared;
using TekoSDK.Singleton;
using TekoSDK.Utility;

namespace Teko.Framework.SDKs;

/// <summary>
/// Drives the remote values: hands the local ones over as defaults, fetches, merges into the
/// public fields (each one a key of the same name) and raises the loaded notification once.
/// </summary>
public class RemoteConfigSDK : Teko_PersistentSingleton<RemoteConfig>
{
    private const string SyncStartLine = "KKKKKKKKKKKK";

    private const string RemoteSyncKey = "enableRemoteSync";

    public bool enableRemoteSync = true;

    public bool forceUpdate = true;

    protected bool inited;

    protected bool loaded;

    /// <summary>Raised once per run when loading ends; subscribers added later are never called.</summary>
    public event Action? onLoaded;

    private static readonly Dictionary<string, (double Min, double Max)> NoRanges = [];

    private static RemoteConfigService Service => SDKServices.Platform.RemoteConfig;

    /// <summary>The range a remote number must lie in, by key ("record.field" for a record's fields); keys not listed take any value.</summary>
    protected virtual IReadOnlyDictionary<string, (double Min, double Max)> Ranges => NoRanges;

    public bool IsLoaded() => loaded;

    public void Reset() => loaded = false;

    public virtual void EndLoad(bool isNew)
    {
        if (loaded)
        {
            return;
        }
        NoticeLog.Error("a " + isNew);
        // Set first, so a subscriber that ends loading again cannot raise the notification twice.
        loaded = true;
        RaiseLoaded();
    }

    public void LoadRemoteConfig(bool serviceReady)
    {
        if (!serviceReady)
        {
            DebugHelper.Debug("Remote config service is not ready: keeping the local values");
            EndLoad(false);
            return;
        }
        DebugHelper.Debug("Fetching data...");
        Service.Fetch(TimeSpan.Zero).OnCompleted(OnFetched);
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
        if (inited)
        {
            return;
        }
        LoadLocalValues();
        SetDefaults();
        inited = true;
        StartLoading();
    }

    /// <summary>Fills the keys with their local values before they are handed over; the fields' own values by default.</summary>
    protected virtual void LoadLocalValues()
    {
    }

    /// <summary>
    /// Every start-up, not only the first: the service keeps defaults for this run only, and the
    /// merge reads them back for every key the remote document lacks.
    /// </summary>
    private void SetDefaults()
    {
        var defaults = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var field in PublicFields())
        {
            defaults[field.Name] = RemoteFields.DefaultOf(field.GetValue(this));
        }
        Service.SetDefaults(defaults).OnCompleted(static _ => RemoteConfigUtils.isSetDefaultRemoteValues = true);
    }

    /// <summary>One subscriber failing (say, the ad layer's start) must not keep the others from starting the game.</summary>
    private void RaiseLoaded()
    {
        if (onLoaded is null)
        {
            return;
        }
        foreach (var subscriber in onLoaded.GetInvocationList())
        {
            try
            {
                ((Action)subscriber)();
            }
            catch (Exception e)
            {
                DebugHelper.Error("loaded subscriber failed: " + e);
            }
        }
    }

    private void StartLoading()
    {
        loaded = false;
        enableRemoteSync = Prefs.Store.GetInt(RemoteSyncKey, enableRemoteSync ? 1 : 0) == 1;
        if (enableRemoteSync)
        {
            NoticeLog.Error(SyncStartLine);
            ServiceInitialize.Instance.onInitialized += LoadRemoteConfig;
            return;
        }
        EndLoad(false);
        DebugHelper.Warning("RemoteCfg Sync is disabled");
    }

    private void OnFetched(ServiceTask<bool> fetch)
    {
        DebugHelper.Debug(fetch.Status switch
        {
            ServiceTaskStatus.Cancelled => "Fetch canceled.",
            ServiceTaskStatus.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        var info = Service.LastFetch;
        switch (info.Status)
        {
            case FetchStatus.Success:
                Service.Activate().OnCompleted(_ => OnActivated());
                return;
            case FetchStatus.Failure when info.FailureReason == FetchFailureReason.Throttled:
                DebugHelper.Debug("Fetch throttled until " + info.ThrottleEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure:
                DebugHelper.Debug("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                DebugHelper.Debug("Latest Fetch call still pending.");
                break;
        }
        MergeLocalKeys();
        EndLoad(false);
    }

    private void OnActivated()
    {
        DebugHelper.Debug(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Service.LastFetch.FetchTime));
        MergeLocalKeys();
        EndLoad(true);
    }

    private void MergeLocalKeys()
    {
        foreach (var field in PublicFields())
        {
            try
            {
                MergeKey(field, Service.GetValue(field.Name));
            }
            catch (Exception e)
            {
                DebugHelper.Warning("Invalid key: " + field.Name + "--" + e.Message);
            }
        }
    }

    private void MergeKey(FieldInfo field, ConfigValue value)
    {
        var type = field.FieldType;
        if (RemoteFields.TryReadPlain(type, value, out var plain))
        {
            CheckRange(field.Name, plain);
            field.SetValue(this, plain);
        }
        else if (type == typeof(Color))
        {
            if (HtmlColor.TryParse(value.AsString(), out var color))
            {
                field.SetValue(this, color);
            }
        }
        else if (RemoteFields.IsRecord(type))
        {
            var record = RemoteConfigUtils.DeserializeRemoteToClass(type, value.AsString());
            CheckRange(field.Name, record);
            field.SetValue(this, record);
        }
    }

    /// <exception cref="FormatException">A number that is not finite or lies outside its key's range: it is refused like one that does not convert.</exception>
    private void CheckRange(string key, object? value)
    {
        switch (value)
        {
            case float number when !float.IsFinite(number):
                throw new FormatException($"{number.ToString(CultureInfo.InvariantCulture)} is not a finite number");
            case int or float when Ranges.TryGetValue(key, out var range):
                var at = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                if (at < range.Min || at > range.Max)
                {
                    throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{at} is outside {range.Min} … {range.Max}"));
                }
                break;
            case not null when RemoteFields.IsRecord(value.GetType()):
                foreach (var part in RemoteFields.Of(value.GetType()))
                {
                    CheckRange(key + "." + part.Name, part.GetValue(value));
                }
                break;
        }
    }

    private FieldInfo[] PublicFields() => RemoteFields.Of(GetType());
}
