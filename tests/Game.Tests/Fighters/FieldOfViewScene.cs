using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters;

/// <summary>A headless arena with one view cone, bodies to look for and walls to look past.</summary>
public sealed class FieldOfViewScene : IDisposable
{
    public const int BodyLayer = 12;
    public const int WallLayer = 13;

    private readonly GameTestHost game = new();

    public FieldOfViewScene(Vector3 position, float yaw = 0f)
    {
        var fighter = new GameObject("fighter");
        fighter.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        var eye = new GameObject("view");
        eye.Transform.SetParent(fighter.Transform, worldPositionStays: false);
        View = eye.AddComponent<FieldOfView>();
        View.viewRadius = 5f;
        View.viewAngle = 90f;
        View.turnSpeed = 5f;
        // The masks hold bits, not layer numbers: layer 12 becomes 1 << 12, so bodies and walls
        // are told apart by layer alone.
        View.targetMask = 1 << BodyLayer;
        View.obstacleMask = 1 << WallLayer;
        View.meshResolution = 0.1f;
        View.edgeResolveIterations = 8;
        View.edgeDstThreshold = 1f;
        var cone = new GameObject("view mesh");
        cone.Transform.SetParent(eye.Transform, worldPositionStays: false);
        View.viewMeshFilter = cone.AddComponent<MeshRenderer>();
    }

    public FieldOfView View { get; }

    public GameRuntime Runtime => game.Runtime;

    public void Frames(int count) => game.Frames(count);

    /// <summary>As if a window drew the frames: the cone is only built for a drawer.</summary>
    public void Drawn() => game.Runtime.Drawer = new BlankDrawer();

    /// <summary>A fighter's body on the target layer.</summary>
    public GameObject Body(string name, Vector3 position, Transform? parent = null)
    {
        var body = new GameObject(name) { Layer = BodyLayer };
        body.Transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, so the position is a world position even when the body hangs under
        // a moved parent.
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        return body;
    }

    /// <summary>A wall box between two opposite corners on the ground plane, on the obstacle layer.</summary>
    public void Wall(float minX, float maxX, float minZ, float maxZ)
    {
        var wall = new GameObject("wall") { Layer = WallLayer };
        wall.Transform.Position = new Vector3((minX + maxX) / 2f, 0f, (minZ + maxZ) / 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(maxX - minX, 2f, maxZ - minZ);
    }

    public void Dispose() => game.Dispose();
}
