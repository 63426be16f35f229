/// <summary>Registers the game's scenes and templates with a runtime; the hosts then load the first scene.</summary>
public static class GameBootstrap
{
    public const string FirstScene = PlaceholderScene.Name;

    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (PlaceholderScene.Name, PlaceholderScene.Build),
    ];

    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    public static bool HasScene(string name) => Scenes.Any(s => s.Name == name);

    public static void Install(GameRuntime runtime)
    {
        foreach (var (name, build) in Scenes)
        {
            runtime.Scenes.Register(name, build);
        }
    }
}
