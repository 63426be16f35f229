using TekoSDK.UI;

/// <summary>The popup templates of the cosmetics screens, under "Popups/".</summary>
public static class SkinPopupTemplates
{
    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.NewSkinUnlockPopup), NewSkinUnlockPopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.InGameShop), InGameShopPopupTemplate.Build);
    }
}
