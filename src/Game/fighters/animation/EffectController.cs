using Engine.Rendering.Effects;

/// <summary>
/// A fighter's effect switchboard: each effect is shown, its particles replayed, and hidden again
/// by a delayed call; a second show adds a second switch-off and the first to fire hides it.
/// </summary>
public sealed class EffectController : Behaviour
{
    /// <summary>
    /// Seconds from showing an effect to its scheduled switch-off.
    /// </summary>
    public const float HurtEffectTime = 0.5f;
    public const float BuffEffectTime = 1.5f;

    public GameObject? hurtEffect;
    public GameObject? atkBuffEffect;
    public GameObject? speedBuffEffect;
    public GameObject? powerUpEffect;
    public GameObject? frostyEffect;
    public GameObject? breakFrostyEffect;
    public GameObject? boomEffect;
    public GameObject? reviveEffect;
    public GameObject? playerTrail;

    protected override void Start()
    {
        Ready(hurtEffect);
        Ready(atkBuffEffect);
        Ready(speedBuffEffect);
        Ready(powerUpEffect);
        Ready(frostyEffect);
        Ready(breakFrostyEffect);
        Ready(boomEffect);
        Ready(reviveEffect);
        Ready(playerTrail);
    }

    public void EnableHurtEffect() => Show(hurtEffect, nameof(DisableHurtEffect), HurtEffectTime);

    public void DisableHurtEffect() => Hide(hurtEffect);

    public void EnableAtkBuffEffect() => Show(atkBuffEffect, nameof(DisableAtkBuffEffect), BuffEffectTime);

    /// <summary>
    /// The delay comes before the full display time: with 1 second the effect appears at 1 and is
    /// switched off at 2.5.
    /// </summary>
    public void EnableAtkBuffFxWithDelay(float time) => Invoke(nameof(EnableAtkBuffEffect), time);

    public void DisableAtkBuffEffect() => Hide(atkBuffEffect);

    /// <summary>
    /// The two parts end separately: the timer hides the buff effect after 1.5 seconds, while the
    /// trail stays on.
    /// </summary>
    public void EnableSpeedBuffEffect()
    {
        Show(speedBuffEffect, nameof(DisableSpeedBuffEffect), BuffEffectTime);
        EnablePlayerTrail();
    }

    public void EnableSpeedBuffFxWithDelay(float time) => Invoke(nameof(EnableSpeedBuffEffect), time);

    public void DisableSpeedBuffEffect() => Hide(speedBuffEffect);

    public void EnablePowerUpEffect() => Show(powerUpEffect, nameof(DisablePowerUpEffect), BuffEffectTime);

    public void DisablePowerUpEffect() => Hide(powerUpEffect);

    public void EnableFrostyEffect() => Show(frostyEffect, nameof(DisableFrostyEffect), BuffEffectTime);

    public void DisableFrostyEffect() => Hide(frostyEffect);

    public void EnableBreakFrostyEffect() => Show(breakFrostyEffect, nameof(DisableBreakFrostyEffect), BuffEffectTime);

    public void DisableBreakFrostyEffect() => Hide(breakFrostyEffect);

    public void EnableBoomEffect() => Show(boomEffect, nameof(DisableBoomEffect), BuffEffectTime);

    public void DisableBoomEffect() => Hide(boomEffect);

    public void EnableReviveEffect() => Show(reviveEffect, nameof(DisableReviveEffect), BuffEffectTime);

    public void DisableReviveEffect() => Hide(reviveEffect);

    /// <summary>No timer: the fighter hides the trail when its dash or speed boost ends.</summary>
    public void EnablePlayerTrail() => playerTrail?.SetActive(true);

    public void DisablePlayerTrail() => Hide(playerTrail);

    private static void Hide(GameObject? effect) => effect?.SetActive(false);

    // Hidden until shown, its particles made now: a fighter's first hit or buff then allocates nothing.
    private static void Ready(GameObject? effect)
    {
        effect?.GetComponent<ParticleEffect>()?.Reserve();
        Hide(effect);
    }

    /// <summary>
    /// Hiding an effect early leaves its timer pending. Hurt shown at 0 and again at 0.3 seconds
    /// goes dark at 0.5, and the second call at 0.8 finds it already hidden. The name passed in
    /// must be that of a method here without parameters.
    /// </summary>
    private void Show(GameObject? effect, string disable, float delay)
    {
        if (effect is null)
        {
            return;
        }
        effect.SetActive(true);
        // Played after activation, and explicitly, so an effect that is already showing starts
        // over; an object without particles is still shown and timed.
        effect.GetComponent<ParticleEffect>()?.Play();
        Invoke(disable, delay);
    }
}
