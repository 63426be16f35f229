/*
 * Checks when EffectController shows and hides the fighter's effects, using its own time constants
 * for the delays. The table test reaches methods and fields by name through reflection, so one
 * test body covers the whole list. The other tests cover overlapping hurts, a delayed buff, the
 * speed trail and hiding by hand.
 */
using Engine.Core;

namespace Game.Tests.Fighters.Animation;

public sealed class EffectSwitchOffTests : IDisposable
{
    private readonly AnimatedFighter fighter = new();

    public void Dispose() => fighter.Dispose();

    /// <summary>
    /// Each name is both the method to call and, through EffectOf, the source of the field name, so
    /// a new row must follow the same naming.
    /// </summary>
    public static TheoryData<string, float> Effects => new()
    {
        { nameof(EffectController.EnableHurtEffect), EffectController.HurtEffectTime },
        { nameof(EffectController.EnableAtkBuffEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnableSpeedBuffEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnablePowerUpEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnableFrostyEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnableBreakFrostyEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnableBoomEffect), EffectController.BuffEffectTime },
        { nameof(EffectController.EnableReviveEffect), EffectController.BuffEffectTime },
    };

    [Fact]
    public void Every_effect_starts_hidden()
    {
        var e = fighter.Effects;

        Assert.All(
            new[] { e.hurtEffect, e.atkBuffEffect, e.speedBuffEffect, e.powerUpEffect, e.frostyEffect, e.breakFrostyEffect, e.boomEffect, e.reviveEffect, e.playerTrail },
            o => Assert.False(o!.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_bursts_and_switches_itself_off_after_its_delay(string enable, float delay)
    {
        var effect = EffectOf(enable);

        Enable(enable);
        Assert.True(effect.GetComponent<Engine.Rendering.Effects.ParticleEffect>()!.IsPlaying);
        // Looks 0.05 s before the delay ends and 0.05 s after it, which leaves room for frame
        // steps.
        fighter.Seconds(delay - 0.05f);
        Assert.True(effect.ActiveSelf);
        fighter.Seconds(0.1f);

        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_second_hurt_shown_midway_is_hidden_by_the_first_switch_off()
    {
        var hurt = fighter.Effects.hurtEffect!;
        fighter.Effects.EnableHurtEffect();
        fighter.Seconds(0.3f);
        fighter.Effects.EnableHurtEffect();

        // Now 0.55 s after the first hurt but 0.25 s after the second. The effect is hidden, so
        // the second call neither cancels nor extends the first switch-off.
        fighter.Seconds(0.25f);

        Assert.False(hurt.ActiveSelf);
    }

    [Fact]
    public void A_delayed_attack_buff_shows_after_its_delay_and_hides_its_own_time_later()
    {
        var buff = fighter.Effects.atkBuffEffect!;
        fighter.Effects.EnableAtkBuffFxWithDelay(1f);

        fighter.Seconds(0.95f);
        Assert.False(buff.ActiveSelf);
        fighter.Seconds(0.1f);
        Assert.True(buff.ActiveSelf);
        // The buff appeared between 0.95 s and 1.05 s. Its own time counts from then and not from
        // the call, so it has run out by this check.
        fighter.Seconds(EffectController.BuffEffectTime);

        Assert.False(buff.ActiveSelf);
    }

    [Fact]
    public void The_speed_trail_outlasts_the_speed_burst()
    {
        fighter.Effects.EnableSpeedBuffEffect();

        fighter.Seconds(EffectController.BuffEffectTime + 0.5f);

        Assert.False(fighter.Effects.speedBuffEffect!.ActiveSelf);
        Assert.True(fighter.Effects.playerTrail!.ActiveSelf);
    }

    [Fact]
    public void Disabling_the_hurt_effect_hides_it_at_once()
    {
        fighter.Effects.EnableHurtEffect();

        fighter.Effects.DisableHurtEffect();

        Assert.False(fighter.Effects.hurtEffect!.ActiveSelf);
    }

    /// <summary>
    /// Needs a public method without parameters and without overloads; a misspelt name fails with a
    /// null reference.
    /// </summary>
    private void Enable(string operation) => typeof(EffectController).GetMethod(operation)!.Invoke(fighter.Effects, null);

    private GameObject EffectOf(string enable)
    {
        // Drops "Enable" and lowers the next letter: "EnableHurtEffect" leaves "HurtEffect", and
        // 'h' plus "urtEffect" gives the field hurtEffect.
        var field = char.ToLowerInvariant(enable["Enable".Length]) + enable["Enable".Length..][1..];
        return (GameObject)typeof(EffectController).GetField(field)!.GetValue(fighter.Effects)!;
    }
}
