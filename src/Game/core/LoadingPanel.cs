using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.UI;
using TekoSDK.Singleton;
using TekoSDK.Utility;

/// <summary>
/// Every scene switch of the game goes through here; one panel and its cover serve the whole run.
/// The cover goes up, the scene loads behind it, the bar fills, the caller's completion runs and
/// the cover comes down again (unless the new scene lowered it first).
/// </summary>
public sealed class LoadingPanel : Teko_PersistentSingleton<LoadingPanel>
{
    private const float MusicFadeSeconds = 0.1f;

    private const float FillSeconds = 1f;

    private static readonly WaitForSeconds FullBarWait = new(0.2f);

    private static readonly WaitForSeconds CoverHold = new(1f);

    /// <summary>The full-screen cover with the progress bar.</summary>
    public Canvas? canvas;

    /// <summary>The loading bar, 0 … 1.</summary>
    public Image? progressbar;

    /// <summary>The banner has been asked for once in this run.</summary>
    public bool isLoad;

    // The scene of the switch under way, until its finishing sequence is over.
    private string? switching;

    /// <summary>A scene switch is under way; another one would be refused.</summary>
    public bool IsSwitching => switching is not null;

    private float Bar => progressbar.IsAlive() ? progressbar.FillAmount : 0f;

    /// <summary>Switches to the named scene and calls <paramref name="action"/> once it is the active scene.</summary>
    public void GotoScene(string scene, Action? action)
    {
        // Two switches would fight over one cover and one bar: the one under way wins.
        if (switching is not null)
        {
            Log.Warning($"LoadingPanel: switch to {scene} refused, the switch to {switching} is still under way");
            return;
        }
        switching = scene;
        MusicPlayer.Instance.SmoothPause(MusicFadeSeconds, true);
        RaiseCover();
        StartRoutine(LoadScene(scene, action));
    }

    /// <summary>Lowers the cover; nothing happens when it is already down.</summary>
    public void ActiveScene()
    {
        if (canvas.IsAlive())
        {
            canvas.GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    // A disabled panel loses its routines: the next switch must not be refused for ever.
    protected override void OnDisable() => switching = null;

    private IEnumerator LoadScene(string scene, Action? action)
    {
        NoticeLog.Error(" FadeOutScene");
        RaiseCover();
        var load = Runtime.Scenes.LoadAsync(scene, allowActivation: false);
        while (!load.IsDone)
        {
            SetBar(load.Progress / 2f);
            if (load.Progress >= SceneLoadOperation.HeldProgress)
            {
                load.AllowSceneActivation = true;
            }
            yield return null;
        }
        if (!isLoad)
        {
            LogStartUpTime(scene);
        }
        for (var left = FillSeconds; left > 0f;)
        {
            left -= Time.FixedDeltaTime;
            SetBar(Bar + Time.FixedDeltaTime);
            yield return WaitForPhysicsStep.Instance;
        }
        SetBar(1f);
        yield return FullBarWait;
        StartRoutine(FinishSwitch(action));
    }

    private IEnumerator FinishSwitch(Action? action)
    {
        yield return WaitForPhysicsStep.Instance;
        Complete(action);
        if (!isLoad)
        {
            AdsManager.Instance.ShowBanner();
            isLoad = true;
        }
        yield return CoverHold;
        NoticeLog.Error("Active Scene");
        ActiveScene();
        switching = null;
    }

    // A failing completion is the caller's fault; the cover must still come down.
    private void Complete(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Runtime.Log.Exception(e, $"completion of the switch to {switching}");
        }
    }

    private void RaiseCover()
    {
        if (canvas.IsAlive())
        {
            canvas.GameObject.SetActive(true);
        }
    }

    private void SetBar(float amount)
    {
        if (progressbar.IsAlive())
        {
            progressbar.FillAmount = amount;
        }
    }

    // Start-up time as the player feels it: from the process start, not from the engine's first frame.
    private void LogStartUpTime(string scene)
    {
        using var process = Process.GetCurrentProcess();
        var elapsed = Runtime.Clock.Now - process.StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"first scene {scene} active {elapsed.TotalSeconds:F3} s after process start (frame {Time.FrameCount}, game time {Time.Elapsed:F3} s)"));
    }
}
