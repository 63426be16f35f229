using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>Registers every arena prop as a template under the name the arena data uses.</summary>
public static class ArenaTemplates
{
    // The generator raises what it places by one unit; its props hang their foot that far down.
    private const float ScatteredFootHeight = -1f;

    // A fist's push (an impulse of 500) sends a throwable off at about 12 units per second.
    private const float ThrowableMass = 40f;

    // Thrown objects should settle within a few metres, not slide across the arena.
    private const float ThrowableDrag = 1f;
    private const float ThrowableFriction = 0.6f;
    private const float ObstacleMass = 8f;
    private const float ObstacleDrag = 3f;

    // The volumes that notice contact reach a little past the solid, clear of the floor.
    private const float ReachMargin = 1.3f;
    private const float ReachLift = 0.1f;

    public static void Register(GameRuntime runtime)
    {
        RegisterAll(runtime, PropCatalog.Scattered, ScatteredFootHeight, GameObject.Untagged, null);
        RegisterAll(runtime, PropCatalog.Ring, 0f, GameObject.Untagged, MakePushable);
        RegisterAll(runtime, PropCatalog.Throwables, 0f, GAME_TAG.Obj, MakeThrowable);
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

    private static void RegisterAll(GameRuntime runtime, IReadOnlyDictionary<string, PropLook> looks, float footHeight, string tag, Action<GameObject, PropLook>? finish)
    {
        foreach (var (name, look) in looks)
        {
            runtime.Templates.Register(name, () =>
            {
                var prop = Build(name, look, footHeight, tag);
                finish?.Invoke(prop, look);
                return prop;
            });
        }
    }

    /// <summary>Stays put until something pushes it, and settles again once left alone.</summary>
    private static void MakePushable(GameObject prop, PropLook look)
    {
        var body = prop.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = ObstacleMass;
        body.Drag = ObstacleDrag;
        body.FreezeRotation = RotationLock.All;
        prop.AddComponent<ObstacleObj>().body = body;
        var reach = prop.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(look.Footprint.X * ReachMargin, look.Height, look.Footprint.Y * ReachMargin);
        reach.Center = new Vector3(0f, ReachLift + (look.Height / 2f), 0f);
    }

    /// <summary>A punch throws it; while it flies its own hit volume hurts whoever it reaches.</summary>
    private static void MakeThrowable(GameObject prop, PropLook look)
    {
        var body = prop.AddComponent<Rigidbody>();
        body.Mass = ThrowableMass;
        body.Drag = ThrowableDrag;
        body.Friction = ThrowableFriction;
        body.ContinuousCollision = true;
        var volume = new GameObject("Hit Volume") { Tag = GAME_TAG.HitBox, Layer = GameLayers.HitBox };
        volume.Transform.SetParent(prop.Transform, worldPositionStays: false);
        var reach = volume.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(look.Footprint.X * ReachMargin, look.Height * ReachMargin, look.Footprint.Y * ReachMargin);
        reach.Center = new Vector3(0f, look.Height / 2f, 0f);
        var objHitBox = volume.AddComponent<HitBox>();
        var thrown = prop.AddComponent<ObjectsInGame>();
        thrown.body = body;
        thrown.objHitBox = objHitBox;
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
