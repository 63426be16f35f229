using TekoSDK.UI;

/// <summary>Opens one popup on its popup root once the showcase scene is up.</summary>
public sealed class ShowcasePopupOpener : Behaviour
{
    public string popupName = "";

    protected override void Start()
    {
        PreviewStartUp.KeepScene();
        // The lose popup offers its revive only online.
        GlobalConfig.Instance.connection = true;
        UIHelper.ShowPopUp(popupName, Transform);
    }
}
