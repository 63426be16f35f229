using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, gathered from the active and the kept scene in hierarchy order.
/// The lists are reused from frame to frame.
/// </summary>
internal sealed class RenderQueue
{
    public List<MeshRenderer> Meshes { get; } = [];

    /// <summary>In hierarchy order, so later texts draw over earlier ones.</summary>
    public List<ScreenText> Texts { get; } = [];

    /// <summary>The first active camera, or null for the default view.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The first active light, or null for the default sun.</summary>
    public DirectionalLight? Light { get; private set; }

    public void Collect(SceneManager scenes)
    {
        Meshes.Clear();
        Texts.Clear();
        Camera = null;
        Light = null;
        AddScene(scenes.ActiveScene);
        AddScene(scenes.KeptScene);
    }

    private void AddScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            AddTree(roots[i]);
        }
    }

    private void AddTree(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
        {
            return;
        }
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Add(components[i]);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AddTree(children[i].GameObject);
        }
    }

    private void Add(Component component)
    {
        switch (component)
        {
            case MeshRenderer { Visible: true } mesh:
                Meshes.Add(mesh);
                break;
            case ScreenText text when !string.IsNullOrEmpty(text.Text):
                Texts.Add(text);
                break;
            case Camera camera:
                Camera ??= camera;
                break;
            case DirectionalLight light:
                Light ??= light;
                break;
        }
    }
}
