using Engine.UI;
using TekoSDK.Utility;

namespace TekoSDK.UI;

/// <summary>Sends the player to the store page for a new version; can be dismissed.</summary>
public sealed class ForceUpdate : PopupUI<ForceUpdate>
{
    public Button? updateNowBtn;

    public Button? closePopUpBtn;

    public void OnUpdateNowClicked() => Runtime.App.OpenUrl(AppHelper.GetAppUrl());

    protected override void Awake()
    {
        base.Awake();
        updateNowBtn?.Clicked += OnUpdateNowClicked;
        closePopUpBtn?.Clicked += Close;
    }

    protected override void Start() => closePopUpBtn?.GameObject.SetActive(true);
}
