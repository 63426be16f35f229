using TekoSDK.UI;

/// <summary>The quit question: a panel that drops in with "quit" and "keep playing".</summary>
public static class ExitPopUpTemplate
{
    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(ExitPopUp));
        var popup = root.GameObject.AddComponent<ExitPopUp>();
        (popup.yesButton, popup.noButton) = PopupLook.Question(
            popup, UiTexts.Get("exit.title"), UiTexts.Get("exit.question"), new("Yes", UiTexts.Get("exit.yes"), PopupLook.Stop), new("No", UiTexts.Get("exit.no"), PopupLook.Go));
        return root.GameObject;
    }
}
