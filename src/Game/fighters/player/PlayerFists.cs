using System.Numerics;
using Engine.Rendering.Effects;

/// <summary>
/// Keeps the player's fists equipped: a strike volume on each fist the attack clips switch, and
/// the glow of an attack boost. A new skin builds a new body with new fists, so the gear follows
/// whatever body the model wears now, keeping whether the glow was on.
/// </summary>
public sealed class PlayerFists : Behaviour
{
    /// <summary>
    /// A lunge ends three units short of its target, so a blow lands well ahead of the fist: the
    /// volume sits this far in front of it and is this wide, reaching from close by to past 3.
    /// </summary>
    public const float FistReach = 0.8f;
    public const float FistLead = 1.2f;

    public PlayerController? controller;

    public PlayerModelling? model;

    public HitEffectPool? hitEffect;

    protected override void Update()
    {
        if (controller is not null && model?.fistLeft is { } fist && (controller.leftHitBox.IsMissing() || controller.leftHitBox.GameObject != fist))
        {
            Equip();
        }
    }

    /// <summary>Puts volumes and glows on the fists of the body worn now.</summary>
    public void Equip()
    {
        if (controller is null || model?.charMesh is not { } body || model.fistLeft is null || model.fistRight is null)
        {
            return;
        }
        var glowing = controller.leftHandFX is { ActiveSelf: true };
        controller.leftHitBox = HitBox.AddTo(model.fistLeft, Transform, FistReach, hitEffect, solid: true);
        controller.rightHitBox = HitBox.AddTo(model.fistRight, Transform, FistReach, hitEffect, solid: true);
        controller.leftHitBox.lead = controller.rightHitBox.lead = FistLead;
        controller.SetUpFist(controller.leftHitBox);
        controller.SetUpFist(controller.rightHitBox);
        controller.leftHandFX = Glow(body.Bone(FighterRig.FistLeft), glowing);
        controller.rightHandFX = Glow(body.Bone(FighterRig.FistRight), glowing);
    }

    private static GameObject Glow(Transform? fist, bool shown)
    {
        var glow = new GameObject("HandFX");
        glow.Transform.SetParent(fist, worldPositionStays: false);
        var flames = glow.AddComponent<ParticleEffect>();
        flames.PlayOnEnable = true;
        flames.Burst = 4;
        flames.Rate = 28f;
        flames.Capacity = 24;
        flames.Radius = 0.12f;
        flames.Lifetime = new ValueRange(0.25f, 0.45f);
        flames.Speed = new ValueRange(0.2f, 0.6f);
        flames.Gravity = -2.5f;
        flames.StartSize = 0.3f;
        flames.EndSize = 0.08f;
        flames.StartColor = new Color(255, 120, 40, 230);
        flames.EndColor = new Color(255, 40, 20, 0);
        glow.Transform.LocalPosition = Vector3.Zero;
        glow.SetActive(shown);
        return glow;
    }
}
