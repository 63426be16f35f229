using Engine.UI;
using TekoSDK.UI;

/// <summary>The framework's popup templates under "Popups/", and the root popups open on.</summary>
public static class PopupTemplates
{
    /// <summary>Above every screen canvas, so a popup covers the HUD and menus.</summary>
    public const int RootSortOrder = 100;

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(UIHelper.TemplatePath(nameof(MessagePopup)), MessagePopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(UIHelper.SmallMessagePopup), MessagePopupTemplate.BuildSmall);
        runtime.Templates.Register(UIHelper.TemplatePath(nameof(ExitPopUp)), ExitPopUpTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(nameof(ForceUpdate)), ForceUpdateTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.GameLose), GameLosePopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.Pause), PausePopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.GameWin), GameWinPopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.ShowEnoughCurrency), ShowEnoughCurrencyTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.WatchAdsForItemPopUp), WatchAdsForItemPopUpTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.Setting), SettingPopupTemplate.Build);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.Admin), AdminPopupTemplate.Build);
        SkinPopupTemplates.Register(runtime);
        runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.LevelUpPopup), LevelUpPopupTemplate.Build);
    }

    /// <summary>The "Popups" canvas a scene needs for popups opened without a parent.</summary>
    public static Canvas AddRoot() => UiFactory.Canvas(UIHelper.PopupRootName, RootSortOrder);
}
