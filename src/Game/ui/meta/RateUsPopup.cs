using Engine.UI;
using TekoSDK.Singleton;
using TekoSDK.Utility;

/// <summary>Asks for a rating: five stars go to the store page; either answer puts the question away.</summary>
public sealed class RateUsPopup : Teko_Singleton<RateUsPopup>
{
    public Button? btnRateFive;

    public Button? btnRateOther;

    public void OnRateFiveClicked()
    {
        GameRuntime.Require().App.OpenUrl(AppHelper.GetAppUrl());
        GameObject.SetActive(false);
    }

    public void OnRateOtherClicked() => GameObject.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        btnRateFive?.Clicked += OnRateFiveClicked;
        btnRateOther?.Clicked += OnRateOtherClicked;
    }
}
