using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>Registers every arena prop as a template under the name the arena data uses.</summary>
public static class ArenaTemplates
{
    // The generator raises what it places by one unit; its props hang their foot that far down.
    private const float ScatteredFootHeight = -1f;

    public static void Register(GameRuntime runtime)
    {
        RegisterAll(runtime, PropCatalog.Scattered, ScatteredFootHeight, GameObject.Untagged);
        RegisterAll(runtime, PropCatalog.Ring, 0f, GameObject.Untagged);
        RegisterAll(runtime, PropCatalog.Throwables, 0f, GAME_TAG.Obj);
    }

    /// <summary>The templates of these names; names nobody registered are reported and left out.</summary>
    public static Template[] Resolve(GameRuntime runtime, IEnumerable<string> names)
    {
        var found = new List<Template>();
        foreach (var name in names)
        {
            if (runtime.Templates.Load(name) is { } template)
            {
                found.Add(template);
            }
            else
            {
                runtime.Log.Warning($"arena prop \"{name}\" has no template");
            }
        }
        return [.. found];
    }

    private static void RegisterAll(GameRuntime runtime, IReadOnlyDictionary<string, PropLook> looks, float footHeight, string tag)
    {
        foreach (var (name, look) in looks)
        {
            runtime.Templates.Register(name, () => Build(name, look, footHeight, tag));
        }
    }

    private static GameObject Build(string name, PropLook look, float footHeight, string tag)
    {
        var prop = new GameObject(name) { Tag = tag };
        prop.AddComponent<ObstacleFootprint>().size = look.Footprint;
        var body = prop.AddComponent<BoxCollider>();
        body.Size = new Vector3(look.Footprint.X, look.Height, look.Footprint.Y);
        body.Center = new Vector3(0f, footHeight + (look.Height / 2f), 0f);
        var shadow = prop.AddComponent<BlobShadow>();
        shadow.Radius = MathF.Max(look.Footprint.X, look.Footprint.Y) * 0.6f;
        foreach (var part in look.Parts)
        {
            AddPiece(prop.Transform, part, footHeight);
        }
        return prop;
    }

    private static void AddPiece(Transform prop, PropPiece part, float footHeight)
    {
        var mesh = new GameObject("Piece").AddComponent<MeshRenderer>();
        mesh.Shape = part.Shape;
        mesh.Color = part.Color;
        mesh.Transform.SetParent(prop, worldPositionStays: false);
        mesh.Transform.LocalPosition = part.Centre + new Vector3(0f, footHeight, 0f);
        mesh.Transform.LocalScale = part.Size;
        mesh.Transform.LocalRotation = MathUtil.Euler(0f, part.Yaw, 0f);
    }
}
