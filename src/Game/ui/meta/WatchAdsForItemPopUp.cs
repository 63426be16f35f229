using Engine.UI;
using TekoSDK.UI;

/// <summary>Offers three items for a video each; the offers are placeholders without a reward yet.</summary>
public sealed class WatchAdsForItemPopUp : PopupUI<WatchAdsForItemPopUp>
{
    public Button? btnItem1;

    public Button? btnItem2;

    public Button? btnItem3;

    /// <summary>The way out; without it the popup could not be left.</summary>
    public Button? btnClose;

    public void OnItem1Click()
    {
    }

    public void OnItem2Click()
    {
    }

    public void OnItem3Click()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        btnItem1?.Clicked += OnItem1Click;
        btnItem2?.Clicked += OnItem2Click;
        btnItem3?.Clicked += OnItem3Click;
        btnClose?.Clicked += Close;
    }
}
