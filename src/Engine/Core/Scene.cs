/*
 * Holds the top-level objects of one scene; their children are reached through the transforms.
 */
namespace Engine.Core;

/// <summary>A loaded tree of game objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    public override string ToString() => Name;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.SetScene(this);
        roots.Add(gameObject);
    }

    /// <summary>
    /// Only the list changes here: the object's own Scene stays as it was.
    /// </summary>
    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);
}
