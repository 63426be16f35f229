using TekoSDK.UI;

/// <summary>Opens one popup on its popup root once the showcase scene is up.</summary>
public sealed class ShowcasePopupOpener : Behaviour
{
    public string popupName = "";

    protected override void Start()
    {
        // Popups name their screen to analytics; entered without the start-up scene, that object
        // must not then hand over to the first real scene.
        RemoteConfig.Instance.onLoaded -= AnalyticHelper.Instance.Initialize;
        // The lose popup offers its revive only online.
        GlobalConfig.Instance.connection = true;
        UIHelper.ShowPopUp(popupName, Transform);
    }
}
