/// <summary>
/// The preview scenes a screenshot or a review opens straight from the command line. They are
/// registered only for a run that starts in one, so an ordinary start carries none of them.
/// </summary>
public static class PreviewScenes
{
    private static readonly (string Name, Action<Scene> Build)[] All =
    [
        (ShowcaseScene.Name, ShowcaseScene.Build),
        (PopupShowcase.LoseScene, PopupShowcase.BuildLose),
        (PopupShowcase.PauseScene, PopupShowcase.BuildPause),
        (WinPopupShowcase.SceneName, WinPopupShowcase.Build),
        .. MetaShowcase.Scenes,
        .. MatchMomentShowcase.Scenes,
        (SkinsShowcase.SceneName, SkinsShowcase.Build),
        (PlaceholderScene.Name, PlaceholderScene.Build),
    ];

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    public static bool Has(string name) => Array.Exists(All, s => s.Name == name);

    public static void Register(GameRuntime runtime)
    {
        foreach (var (name, build) in All)
        {
            runtime.Scenes.Register(name, build);
        }
    }
}
