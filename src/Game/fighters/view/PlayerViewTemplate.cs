using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The player's auto-target view: a wide cone just over the ground that looks for bots and stops its drawing at walls and props.</summary>
public static class PlayerViewTemplate
{
    public const string Name = "FOV";
    public const string MeshName = "ViewMesh";

    public const float ViewAngle = 100f;
    public const float InteractRadius = 2.5f;

    public static readonly Color Green = new(88, 220, 96, 96);
    public static readonly Color Red = new(235, 64, 64, 120);

    public static FieldOfView Build(Transform fighter)
    {
        var eye = new GameObject(Name);
        eye.Transform.SetParent(fighter, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var view = eye.AddComponent<FieldOfView>();
        view.viewRadius = PlayerController.StartViewRadius;
        view.viewAngle = ViewAngle;
        view.interactRadius = InteractRadius;
        view.turnSpeed = 8f;
        view.targetMask = GameLayers.BotMask;
        // Walls and props stand on the default layer; the ray runs above the floor.
        view.obstacleMask = GameLayers.ObstacleMask | (1 << PhysicsLayers.Default);
        view.meshResolution = 0.4f;
        view.edgeResolveIterations = 4;
        view.edgeDstThreshold = 0.5f;
        view.idleColor = Green;
        view.targetColor = Red;
        var cone = new GameObject(MeshName);
        cone.Transform.SetParent(eye.Transform, worldPositionStays: false);
        view.viewMeshFilter = cone.AddComponent<MeshRenderer>();
        view.viewMeshFilter.Color = Green;
        view.viewMeshFilter.Visible = false;
        return view;
    }
}
