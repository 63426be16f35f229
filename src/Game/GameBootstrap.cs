/// <summary>Registers the game's scenes and templates with a runtime; the hosts then load the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Must also be a name in the table below, since a scene is registered only from there.
    /// </summary>
    public const string FirstScene = SCENE_NAME.Init;

    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (SCENE_NAME.Init, InitScene.Build),
        (SCENE_NAME.Home, HomeScene.Build),
        (SCENE_NAME.Game, GameScene.Build),
    ];

    /// <summary>Every scene a run can start in, the preview scenes included.</summary>
    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name).Concat(PreviewScenes.Names);

    public static bool HasScene(string name) => Scenes.Any(s => s.Name == name) || PreviewScenes.Has(name);

    /// <param name="startScene">The scene the run starts in: a preview scene brings the preview scenes along.</param>
    public static void Install(GameRuntime runtime, string? startScene = null)
    {
        foreach (var (name, build) in Scenes)
        {
            runtime.Scenes.Register(name, build);
        }
        if (startScene is not null && PreviewScenes.Has(startScene))
        {
            PreviewScenes.Register(runtime);
        }
        GameIcons.Register();
        PopupTemplates.Register(runtime);
        Platform.Ads.View.AdViewTexts.Lookup = UiTexts.Get;
        ArenaTemplates.Register(runtime);
        ItemTemplates.Register(runtime);
        BotTemplate.Register(runtime);
    }
}
