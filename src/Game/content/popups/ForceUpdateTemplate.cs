using TekoSDK.UI;

/// <summary>The new-version notice: "update now", with a way to carry on for now.</summary>
public static class ForceUpdateTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ForceUpdate));
        var popup = root.GameObject.AddComponent<ForceUpdate>();
        (popup.updateNowBtn, popup.closePopUpBtn) = PopupLook.Question(
            popup, "发现新版本", "新版本已经上线，快去更新吧！", new("UpdateNow", "立即更新", PopupLook.Go), new("Later", "以后再说", PopupLook.Stop));
        // Shown just before the first frame, so the choice to skip never flashes in early.
        popup.closePopUpBtn.GameObject.SetActive(false);
        return root.GameObject;
    }
}
