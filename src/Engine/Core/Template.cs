namespace Engine.Core;

/// <summary>A named factory of object trees (a popup, a fighter, a pickup).</summary>
public sealed class Template
{
    private readonly GameRuntime runtime;
    private readonly Func<GameObject> build;

    internal Template(GameRuntime runtime, string path, Func<GameObject> build)
    {
        this.runtime = runtime;
        this.build = build;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// Builds a fresh tree; its creation and enable steps run in tree order before this returns.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject root;
        using (runtime.Construction.Begin())
        {
            root = build();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
        }
        return root;
    }
}
