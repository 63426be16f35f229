namespace TekoMediation;

/// <summary>One ad network behind the switcher; the switcher keeps the current request's callbacks here.</summary>
public abstract class TekoMediation_Adapter : Behaviour
{
    private static readonly RunLocal<Color> BannerBackgroundOfRun = new(static () => Color.Black);

    /// <summary>Painted behind the banner; the ad policy sets it before set-up.</summary>
    public static Color bannerBackgroundColor
    {
        get => BannerBackgroundOfRun.Value;
        set => BannerBackgroundOfRun.Value = value;
    }

    /// <summary>An interstitial is on screen in place of a rewarded video that was not ready.</summary>
    public bool isApplyInterBackupForVideo;

    public Action? onInterSuccess;

    public Action? onInterFail;

    public Action? onRewardedVideoSuccess;

    public Action? onRewardedVideoFail;

    public abstract void Init(bool isShowInterBackupForVideoNotAvailable);

    public abstract bool isShowInterBackupForVideoNotAvailable { get; set; }

    public abstract bool bannerReady { get; set; }

    public abstract void LoadBanner();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract bool interstitialReady { get; set; }

    public abstract void LoadInterstitial();

    public abstract void ShowInterstitial(string where, int maxLevel);

    public abstract void onInterstitialReady();

    public abstract void onInterstitialClose();

    public abstract bool rewardedVideoReady { get; set; }

    /// <summary>A full-screen ad covers the game now.</summary>
    public abstract bool isShowingFullscreen { get; }

    public abstract void LoadRewardedVideo();

    public abstract void ShowRewardedVideo(string where, int maxLevel);

    public abstract void OnRewardedVideoCheck();
}
