using System.Numerics;
using Engine.Core;
using Engine.Rendering.Effects;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, gathered from the active and the kept scene in hierarchy order, with
/// world matrices composed on the way down. The lists are reused from frame to frame.
/// </summary>
internal sealed class RenderQueue
{
    // A cached delegate: sorting with an IComparer would wrap it in a fresh delegate every call.
    private static readonly Comparison<TransparentItem> FarthestFirst = BackToFront;

    private bool inOverUi;

    public List<MeshItem> Opaque { get; } = [];

    /// <summary>Opaque meshes under an <see cref="OverUiLayer"/>, drawn after the UI.</summary>
    public List<MeshItem> OverUi { get; } = [];

    /// <summary>Back to front once <see cref="SortTransparent"/> has run.</summary>
    public List<TransparentItem> Transparent { get; } = [];

    /// <summary>In hierarchy order, so later texts draw over earlier ones.</summary>
    public List<ScreenText> Texts { get; } = [];

    public List<WorldText> WorldTexts { get; } = [];

    public List<WorldBar> WorldBars { get; } = [];

    public List<BlobShadow> Shadows { get; } = [];

    public List<SelectionRing> Rings { get; } = [];

    /// <summary>The first active camera, or null for the default view.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The first active light, or null for the default sun.</summary>
    public DirectionalLight? Light { get; private set; }

    public void Collect(SceneManager scenes)
    {
        Opaque.Clear();
        OverUi.Clear();
        Transparent.Clear();
        Texts.Clear();
        WorldTexts.Clear();
        WorldBars.Clear();
        Shadows.Clear();
        Rings.Clear();
        Camera = null;
        Light = null;
        AddScene(scenes.ActiveScene);
        AddScene(scenes.KeptScene);
    }

    /// <summary>Orders the transparent items by distance along the view direction, farthest first.</summary>
    public void SortTransparent(Vector3 eye, Vector3 forward)
    {
        for (var i = 0; i < Transparent.Count; i++)
        {
            var item = Transparent[i];
            Transparent[i] = item with { Depth = Vector3.Dot(item.World.Translation - eye, forward) };
        }
        Transparent.Sort(FarthestFirst);
    }

    /// <summary>Drops opaque meshes whose bounds are certainly off screen; dynamic meshes have no bounds and stay.</summary>
    public void CullOpaque(in ScreenProjection view)
    {
        var kept = 0;
        for (var i = 0; i < Opaque.Count; i++)
        {
            var item = Opaque[i];
            if (item.Renderer.Mesh is not null || view.MaySee(item.World.Translation, BoundingRadius(item.World)))
            {
                Opaque[kept++] = item;
            }
        }
        Opaque.RemoveRange(kept, Opaque.Count - kept);
    }

    /// <summary>Every unit shape fits in a sphere of radius one; the matrix's longest axis scales it.</summary>
    public static float BoundingRadius(Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>Scale, then rotation, then translation: a transform's matrix relative to its parent.</summary>
    public static Matrix4x4 LocalMatrix(Transform transform) =>
        Matrix4x4.CreateScale(transform.LocalScale)
        * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
        * Matrix4x4.CreateTranslation(transform.LocalPosition);

    private void AddScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            AddTree(roots[i], Matrix4x4.Identity);
        }
    }

    private void AddTree(GameObject gameObject, Matrix4x4 parent)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
        {
            return;
        }
        var world = LocalMatrix(gameObject.Transform) * parent;
        var components = gameObject.Components;
        var wasOverUi = inOverUi;
        for (var i = 0; i < components.Count; i++)
        {
            inOverUi |= components[i] is OverUiLayer;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (!inOverUi)
            {
                Add(components[i], world);
            }
            else if (components[i] is MeshRenderer { Visible: true, Transparent: false } mesh)
            {
                OverUi.Add(new MeshItem(mesh, world));
            }
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AddTree(children[i].GameObject, world);
        }
        inOverUi = wasOverUi;
    }

    private void Add(Component component, Matrix4x4 world)
    {
        switch (component)
        {
            case MeshRenderer { Visible: true } mesh:
                AddMesh(mesh, world);
                break;
            case ParticleEffect { AliveCount: > 0 } effect:
                AddTransparent(effect, Matrix4x4.CreateTranslation(world.Translation));
                break;
            case Trail { Enabled: true, PointCount: > 1 } trail:
                AddTransparent(trail, Matrix4x4.CreateTranslation(world.Translation));
                break;
            case BlobShadow { Visible: true } shadow:
                Shadows.Add(shadow);
                break;
            case SelectionRing { Visible: true } ring:
                Rings.Add(ring);
                break;
            case WorldText { Visible: true } label when !string.IsNullOrEmpty(label.Text):
                WorldTexts.Add(label);
                break;
            case WorldBar { Visible: true } bar:
                WorldBars.Add(bar);
                break;
            default:
                AddOther(component);
                break;
        }
    }

    private void AddOther(Component component)
    {
        switch (component)
        {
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

    private void AddMesh(MeshRenderer mesh, Matrix4x4 world)
    {
        if (mesh.Transparent)
        {
            AddTransparent(mesh, world);
        }
        else
        {
            Opaque.Add(new MeshItem(mesh, world));
        }
    }

    private void AddTransparent(Component source, Matrix4x4 world) =>
        Transparent.Add(new TransparentItem(source, world, 0f, Transparent.Count));

    private static int BackToFront(TransparentItem x, TransparentItem y)
    {
        var byDepth = y.Depth.CompareTo(x.Depth);
        return byDepth != 0 ? byDepth : x.Order.CompareTo(y.Order);
    }
}
