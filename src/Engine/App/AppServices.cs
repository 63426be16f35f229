using Engine.Diagnostics;

namespace Engine.App;

/// <summary>What the game may ask of the application and the device.</summary>
public sealed class AppServices
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    private readonly DebugLog log;

    public AppServices(DebugLog log)
    {
        this.log = log;
    }

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The display's refresh rate in Hz (the headless host reports 60).</summary>
    public int RefreshRate { get; set; } = 60;

    /// <summary>A setting that makes the game behave as if offline.</summary>
    public bool ForceOffline { get; set; }

    /// <summary>Reachable unless forced offline: the game never probes the network itself.</summary>
    public bool InternetReachable => !ForceOffline;

    public string ProductName { get; set; } = "Game";

    public string Identifier { get; set; } = "game";

    public string Version { get; set; } = "0.0.0";

    public string DeviceModel { get; set; } = $"{Environment.OSVersion.Platform} {Environment.MachineName}";

    public string PersistentDataPath { get; set; } = Path.GetTempPath();

    /// <summary>Where the game's own files are installed.</summary>
    public string InstallPath { get; set; } = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    public string TemporaryCachePath { get; set; } = Path.GetTempPath();

    /// <summary>Who opens addresses; null means addresses are only logged (headless runs).</summary>
    public IUrlOpener? UrlOpener { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens an http, https or mailto address; anything else is refused with a log line.
    /// Returns whether the address was handed on.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || Array.IndexOf(AllowedSchemes, uri.Scheme) < 0)
        {
            log.Warning($"refused to open \"{address}\": only http, https and mailto addresses are opened");
            return false;
        }
        if (UrlOpener is null)
        {
            log.Info($"open address {uri.AbsoluteUri}");
            return true;
        }
        try
        {
            UrlOpener.Open(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;
}
