using TekoSDK.Utility;

namespace TekoSDK.UI;

/// <summary>Opens popups by name from the templates under "Popups/", on the scene's popup root.</summary>
public static class UIHelper
{
    /// <summary>The scene object popups go under when no parent is given.</summary>
    public const string PopupRootName = "Popups";

    public const string TemplateFolder = "Popups/";

    public const string SmallMessagePopup = "SmallMessagePopup";

    /// <summary>The created popup object, or null (no root, no such template, or a duplicate that removed itself).</summary>
    public static GameObject? ShowPopUp(string name, Transform? parent = null, Action? callback = null)
    {
        var popup = Create(name, parent);
        if (popup is null)
        {
            return null;
        }
        callback?.Invoke();
        return Survivor(popup);
    }

    /// <summary>Like <see cref="ShowPopUp"/>, but the callback runs once that popup has finished closing.</summary>
    public static GameObject? ShowPopUpWithCloseCallback<T>(string name, Transform? parent, Action callback) where T : PopupUI<T>
    {
        var popup = Survivor(Create(name, parent));
        popup?.GetComponent<T>()?.OnClose = callback;
        return popup;
    }

    public static void ShowMessage(string msg, bool showCloseButton)
    {
        ShowPopUp(nameof(MessagePopup));
        MessagePopup.instance?.Set(msg, showCloseButton);
    }

    public static void ShowSmallMessage(string msg) =>
        ShowPopUp(SmallMessagePopup, null, () => MessagePopup.instance?.Set(msg, true));

    public static string TemplatePath(string name) => TemplateFolder + name;

    private static GameObject? Create(string name, Transform? parent)
    {
        parent ??= GameObject.Find(PopupRootName)?.Transform;
        if (parent is null)
        {
            DebugHelper.Warning($"No \"{PopupRootName}\" root to open popup {name} on.");
            return null;
        }
        var template = GameRuntime.Require().Templates.Load(TemplatePath(name));
        if (template is null)
        {
            DebugHelper.Warning($"No popup template \"{TemplatePath(name)}\".");
            return null;
        }
        return template.Instantiate(parent);
    }

    // A duplicate deactivates and destroys itself at once: it is nothing to hand back.
    private static GameObject? Survivor(GameObject? popup) => popup is { IsDestroyPending: false } ? popup : null;
}
