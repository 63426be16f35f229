/// <summary>Popup names: each is the popup's class name and its template under "Popups/".</summary>
public static class POPUP_NAME
{
    public const string GameWin = "GameWinPopup";
    public const string GameLose = "GameLosePopup";
    public const string Admin = "AdminPopup";
    public const string InGameShop = "InGameShopPopup";
    public const string Setting = "SettingPopup";
    public const string Pause = "PausePopup";
    public const string ShowEnoughCurrency = "ShowEnoughCurrency";
    public const string NewSkinUnlockPopup = "NewSkinUnlockPopup";
    public const string LevelUpPopup = "LevelUpPopup";
    public const string WatchAdsForItemPopUp = "WatchAdsForItemPopUp";
}
