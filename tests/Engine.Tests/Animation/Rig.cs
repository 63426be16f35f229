using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

/// <summary>A small rig: root / Hip / Arm / Hitbox, an event recorder and an animator.</summary>
internal sealed class Rig
{
    public const string Attack = "Attack";
    public const string Idle = "Idle";

    public Rig(AnimatorController controller)
    {
        var root = new GameObject("rig");
        var hip = Child(root, "Hip");
        Arm = Child(hip, "Arm").Transform;
        Hitbox = Child(Arm.GameObject, "Hitbox");
        Events = root.AddComponent<EventRecorder>();
        Animator = root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public Transform Arm { get; }

    public GameObject Hitbox { get; }

    public EventRecorder Events { get; }

    public Animator Animator { get; }

    /// <summary>A one-second clip turning the arm from 0 to 90 degrees of yaw, with three events and a hit window.</summary>
    public static AnimationClip SwingClip(bool loop = true) => new AnimationClip("swing", 1f, loop)
        .AddRotationKey("Arm", 0f, Quaternion.Identity)
        .AddRotationKey("Arm", 1f, MathUtil.Euler(0f, 90f, 0f))
        .AddEvent(0.75f, "Land")
        .AddEvent(0.25f, "Step")
        .AddEvent(0.5f, "Swing")
        .AddWindow("Hitbox", 0.4f, 0.6f);

    /// <summary>Idle (looping, the default) and Attack; the attack speed parameter scales Attack.</summary>
    public static AnimatorController Controller(AnimationClip attack, string? attackNext = null)
    {
        var controller = new AnimatorController();
        controller.AddParameter("AttackSpeed", AnimatorParameterType.Float, 1f);
        controller.AddParameter("Attack", AnimatorParameterType.Trigger);
        controller.AddState(Idle, new AnimationClip("idle", 2f)).AddTransition("Attack", Attack);
        var state = controller.AddState(Attack, attack);
        state.SpeedParameter = "AttackSpeed";
        state.NextState = attackNext;
        return controller;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
