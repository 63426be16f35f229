using Engine.UI;
using TekoSDK.UI;

/// <summary>The home screen's settings button: opens the settings popup on the popup root.</summary>
public sealed class SettingPopupOpener : Behaviour
{
    public Button? button;

    public void OnSettingButtonClicked()
    {
        // One settings popup at a time: a second tap while it is open does nothing.
        if (SettingPopup.instance is null)
        {
            UIHelper.ShowPopUp(POPUP_NAME.Setting);
        }
    }

    protected override void Awake() => button?.Clicked += OnSettingButtonClicked;
}
