namespace Engine.Core;

/// <summary>Templates by resource path, e.g. "Popups/GameWinPopup".</summary>
public sealed class TemplateRegistry
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    public void Register(string path, Func<GameObject> build) => templates[path] = new Template(runtime, path, build);

    /// <summary>The template at this path, or null: an unknown path never throws.</summary>
    public Template? Load(string path) => templates.GetValueOrDefault(path);

    /// <summary>Builds the template at this path, or returns null when there is none.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null) => Load(path)?.Instantiate(parent);
}
