using TekoSDK.UI;

/// <summary>The new-version notice: "update now", with a way to carry on for now.</summary>
public static class ForceUpdateTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ForceUpdate));
        var popup = root.GameObject.AddComponent<ForceUpdate>();
        (popup.updateNowBtn, popup.closePopUpBtn) = PopupLook.Question(
            popup, UiTexts.Get("update.title"), UiTexts.Get("update.message"), new("UpdateNow", UiTexts.Get("update.now"), PopupLook.Go), new("Later", UiTexts.Get("common.later"), PopupLook.Stop));
        // Shown just before the first frame, so the choice to skip never flashes in early.
        popup.closePopUpBtn.GameObject.SetActive(false);
        return root.GameObject;
    }
}
