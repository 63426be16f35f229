using System.Numerics;
using TekoSDK.UI;

/// <summary>The quit question: a panel that drops in with "quit" and "keep playing".</summary>
public static class ExitPopUpTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ExitPopUp));
        var popup = root.GameObject.AddComponent<ExitPopUp>();
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, new Vector2(880f, 600f));
        PopupLook.Ribbon(popup.window.Transform, "退出游戏");
        PopupLook.Body(popup.window.Transform, "确定要退出游戏吗？");
        popup.yesButton = PopupLook.BottomButton(popup.window.Transform, "Yes", "退出", PopupLook.Stop, -190f);
        popup.noButton = PopupLook.BottomButton(popup.window.Transform, "No", "继续玩", PopupLook.Go, 190f);
        return root.GameObject;
    }
}
