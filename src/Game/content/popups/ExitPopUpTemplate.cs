using TekoSDK.UI;

/// <summary>The quit question: a panel that drops in with "quit" and "keep playing".</summary>
public static class ExitPopUpTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ExitPopUp));
        var popup = root.GameObject.AddComponent<ExitPopUp>();
        (popup.yesButton, popup.noButton) = PopupLook.Question(
            popup, "退出游戏", "确定要退出游戏吗？", new("Yes", "退出", PopupLook.Stop), new("No", "继续玩", PopupLook.Go));
        return root.GameObject;
    }
}
