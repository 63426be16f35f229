using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The go-kart a ride puts under the player: a low red frame on four wheels with a seat and a
/// wheel, its body, its run-over hit box, the "Move" controller and the engine loop. Built hidden.
/// </summary>
public static class GoKartTemplate
{
    public const string Name = "GoKart";
    public const string HitBoxName = "CarHitBox";
    public const float RunOverReach = 1.1f;

    private static readonly Vector3 FrameSize = new(1.3f, 0.22f, 1.9f);
    private static readonly Color Paint = new(225, 45, 40);
    private static readonly Color Tyre = new(40, 38, 44);
    private static readonly Color Trim = new(250, 210, 50);

    public static GoKart Build(Transform rider, PlayerManager? player, HitEffectPool? hitEffect)
    {
        var kart = Child(rider, Name, Vector3.Zero);
        // Part of the rider's body: views and other fighters see it as the player.
        kart.Layer = GameLayers.Player;
        AddLook(kart.Transform);
        // Not solid: grown with the rider it is far wider than the rider's slim body, and a wide solid box
        // switched on beside a wall is pushed out the short way, down through the floor.
        var body = kart.AddComponent<BoxCollider>();
        body.Size = new Vector3(FrameSize.X, 0.5f, FrameSize.Z);
        body.Center = new Vector3(0f, 0.25f, 0f);
        body.IsTrigger = true;
        var goKart = kart.AddComponent<GoKart>();
        goKart.player = player;
        goKart.carHitBox = AddHitBox(kart.Transform, rider, hitEffect);
        goKart.sfx = AddEngineSound(kart);
        kart.AddComponent<Animator>().Controller = Controller();
        kart.SetActive(false);
        return goKart;
    }

    private static void AddLook(Transform kart)
    {
        Part(kart, "Frame", MeshShape.Box, Paint, new Vector3(0f, 0.22f, 0f), FrameSize);
        Part(kart, "Bumper", MeshShape.Box, Trim, new Vector3(0f, 0.2f, 1f), new Vector3(1.2f, 0.16f, 0.18f));
        Part(kart, "Seat", MeshShape.Box, Tyre, new Vector3(0f, 0.45f, -0.35f), new Vector3(0.7f, 0.45f, 0.25f));
        Part(kart, "Column", MeshShape.Cylinder, Tyre, new Vector3(0f, 0.5f, 0.55f), new Vector3(0.07f, 0.5f, 0.07f), pitch: -35f);
        Part(kart, "Wheel", MeshShape.Cylinder, Trim, new Vector3(0f, 0.72f, 0.42f), new Vector3(0.42f, 0.05f, 0.42f), pitch: -55f);
        foreach (var (x, z) in new[] { (-0.72f, 0.62f), (0.72f, 0.62f), (-0.72f, -0.62f), (0.72f, -0.62f) })
        {
            var wheel = Part(kart, "Tyre", MeshShape.Cylinder, Tyre, new Vector3(x, 0.22f, z), new Vector3(0.44f, 0.22f, 0.44f));
            wheel.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        }
    }

    private static HitBox AddHitBox(Transform kart, Transform rider, HitEffectPool? hitEffect)
    {
        var volume = Child(kart, HitBoxName, new Vector3(0f, 0.4f, 0.2f));
        var hitBox = HitBox.AddTo(volume, rider, RunOverReach, hitEffect, solid: false);
        hitBox.Car = true;
        volume.SetActive(false);
        return hitBox;
    }

    private static AudioSource AddEngineSound(GameObject kart)
    {
        var source = kart.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.6f;
        return source;
    }

    // One still state: the ride only sets and clears "Move".
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddParameter(GAME_ANIM.Move, AnimatorParameterType.Bool);
        controller.AddState("Idle", new AnimationClip("Idle", 1f));
        return controller;
    }

    private static MeshRenderer Part(Transform kart, string name, MeshShape shape, Color color, Vector3 position, Vector3 size, float pitch = 0f)
    {
        var part = Child(kart, name, position).AddComponent<MeshRenderer>();
        part.Shape = shape;
        part.Color = color;
        part.Transform.LocalScale = size;
        part.Transform.LocalRotation = MathUtil.Euler(pitch, 0f, 0f);
        return part;
    }

    private static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
