/// <summary>Registers the game's scenes and templates with a runtime; the hosts then load the first scene.</summary>
public static class GameBootstrap
{
    public const string FirstScene = SCENE_NAME.Init;

    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (SCENE_NAME.Init, InitScene.Build),
        (SCENE_NAME.Home, HomeScene.Build),
        (SCENE_NAME.Game, GameScene.Build),
        (PlaceholderScene.Name, PlaceholderScene.Build),
        (ShowcaseScene.Name, ShowcaseScene.Build),
        (PopupShowcase.LoseScene, PopupShowcase.BuildLose),
        (PopupShowcase.PauseScene, PopupShowcase.BuildPause),
        (WinPopupShowcase.SceneName, WinPopupShowcase.Build),
        .. MetaShowcase.Scenes,
        .. MatchMomentShowcase.Scenes,
        (SkinsShowcase.SceneName, SkinsShowcase.Build),
    ];

    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    public static bool HasScene(string name) => Scenes.Any(s => s.Name == name);

    public static void Install(GameRuntime runtime)
    {
        foreach (var (name, build) in Scenes)
        {
            runtime.Scenes.Register(name, build);
        }
        GameIcons.Register();
        PopupTemplates.Register(runtime);
        Platform.Ads.View.AdViewTexts.Lookup = UiTexts.Get;
        ArenaTemplates.Register(runtime);
        ItemTemplates.Register(runtime);
        BotTemplate.Register(runtime);
    }
}
