/// <summary>The lose or the pause popup open over the showcase arena, for screenshot review of its look.</summary>
public static class PopupShowcase
{
    public const string LoseScene = ShowcaseScene.Name + "-lose";
    public const string PauseScene = ShowcaseScene.Name + "-pause";

    public static void BuildLose(Scene scene) => Build(scene, POPUP_NAME.GameLose);

    public static void BuildPause(Scene scene) => Build(scene, POPUP_NAME.Pause);

    private static void Build(Scene scene, string popup)
    {
        ShowcaseScene.Build(scene);
        var root = PopupTemplates.AddRoot();
        root.GameObject.AddComponent<ShowcasePopupOpener>().popupName = popup;
    }
}
