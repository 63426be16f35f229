/*
 * Builds a fighter's visual effects in code and hands them to one EffectController. AddTo attaches
 * the controller to the fighter, then stores in its fields child objects made by Burst, each with
 * its own ParticleEffect, and one trail child carrying a Trail. Both kinds come from Child, which
 * parents them to the fighter, so they move along with it.
 */
using System.Numerics;
using Engine.Rendering.Effects;

/// <summary>A fighter's effect objects as particle bursts (hit, knock-out, level-up, freeze...) and its dash trail.</summary>
public static class FighterEffects
{
    /// <summary>Adds the effect children and an <see cref="EffectController"/> wired to them.</summary>
    public static EffectController AddTo(GameObject fighter)
    {
        var effects = fighter.AddComponent<EffectController>();
        // The number after the name is the height above the fighter's origin; the last two are the
        // particle count and top speed. Hurt thus throws 14 particles from 1.1 up, at speeds up to
        // 3.
        effects.hurtEffect = Burst(fighter, "HurtEffect", 1.1f, new Color(255, 240, 120), new Color(255, 90, 30), 14, 3f);
        effects.atkBuffEffect = Burst(fighter, "AtkBuffEffect", 0.6f, new Color(255, 70, 50), new Color(255, 160, 40), 24, 2f);
        effects.speedBuffEffect = Burst(fighter, "SpeedBuffEffect", 0.3f, new Color(80, 220, 255), new Color(40, 120, 255), 24, 2.5f);
        effects.powerUpEffect = Burst(fighter, "PowerUpEffect", 0.2f, new Color(255, 230, 60), new Color(255, 255, 200), 40, 4f);
        effects.frostyEffect = Burst(fighter, "FrostyEffect", 0.8f, new Color(200, 240, 255), new Color(120, 200, 255), 30, 1.2f);
        effects.breakFrostyEffect = Burst(fighter, "BreakFrostyEffect", 0.8f, new Color(230, 250, 255), new Color(150, 210, 255), 36, 5f);
        effects.boomEffect = Burst(fighter, "BoomEffect", 0.7f, new Color(255, 200, 60), new Color(90, 80, 80), 48, 6f);
        effects.reviveEffect = Burst(fighter, "ReviveEffect", 0.1f, new Color(120, 255, 150), new Color(255, 255, 255), 40, 3f);
        effects.playerTrail = Child(fighter, "PlayerTrail", 0.5f);
        var trail = effects.playerTrail.AddComponent<Trail>();
        trail.StartColor = new Color(120, 220, 255, 200);
        trail.Width = 0.5f;
        return effects;
    }

    /// <summary>
    /// The given speed is the upper limit and half of it the lower, so 3 yields a range of 1.5 to
    /// 3.
    /// </summary>
    private static GameObject Burst(GameObject fighter, string name, float height, Color start, Color end, int count, float speed)
    {
        var effect = Child(fighter, name, height);
        var particles = effect.AddComponent<ParticleEffect>();
        particles.Burst = count;
        particles.Speed = new ValueRange(speed * 0.5f, speed);
        particles.Gravity = 2f;
        particles.StartSize = 0.18f;
        particles.StartColor = start;
        // Alpha drops to 0 whatever the caller passed, so particles fade out instead of vanishing
        // at full colour.
        particles.EndColor = end.WithAlpha(0);
        return effect;
    }

    private static GameObject Child(GameObject fighter, string name, float height)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(fighter.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return child;
    }
}
