using Engine.Core;

namespace Game.Tests.Arena;

/// <summary>Bare prop templates: a named object with a ground footprint, nothing else.</summary>
internal static class ArenaProps
{
    public static Template Register(GameRuntime runtime, string name)
    {
        var path = "Arena/" + name;
        runtime.Templates.Register(path, () =>
        {
            var prop = new GameObject(name);
            prop.AddComponent<ObstacleFootprint>();
            return prop;
        });
        return runtime.Templates.Load(path)!;
    }

    /// <summary>Components whose fields are set while the object is off, so creation sees them.</summary>
    public static T Inactive<T>(string name, Transform? parent = null) where T : Component, new()
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        holder.Transform.SetParent(parent, worldPositionStays: false);
        return holder.AddComponent<T>();
    }

    /// <summary>Placed props of this name: at the scene root or under the spawner that placed them.</summary>
    public static List<GameObject> Named(GameRuntime runtime, string name) =>
        runtime.Scenes.ActiveScene.RootObjects.SelectMany(Tree).Where(o => o.Name == name && !o.IsDestroyed).ToList();

    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(root);
}
