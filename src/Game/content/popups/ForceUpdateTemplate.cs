using System.Numerics;
using TekoSDK.UI;

/// <summary>The new-version notice: "update now", with a way to carry on for now.</summary>
public static class ForceUpdateTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ForceUpdate));
        var popup = root.GameObject.AddComponent<ForceUpdate>();
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, new Vector2(880f, 600f));
        PopupLook.Ribbon(popup.window.Transform, "发现新版本");
        PopupLook.Body(popup.window.Transform, "新版本已经上线，快去更新吧！");
        popup.updateNowBtn = PopupLook.BottomButton(popup.window.Transform, "UpdateNow", "立即更新", PopupLook.Go, -190f);
        popup.closePopUpBtn = PopupLook.BottomButton(popup.window.Transform, "Later", "以后再说", PopupLook.Stop, 190f);
        // Shown just before the first frame, so the choice to skip never flashes in early.
        popup.closePopUpBtn.GameObject.SetActive(false);
        return root.GameObject;
    }
}
